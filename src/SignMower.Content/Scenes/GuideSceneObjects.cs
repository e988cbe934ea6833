using System.Numerics;
using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// The first-play guide under "Canvas", built inactive (the level manager shows it): three pages, each
/// a card near the top with its step, its instruction and a button, over a lightly dimmed screen. A tap
/// anywhere, or on the button, turns the page. Page 0 shows a joystick where the real one appears with
/// the hand on it; page 2 has the pointing hand that the guide moves over a protected flower.
/// </summary>
public static class GuideSceneObjects
{
    // The first card stands over the lawn, clear of the joystick it explains; the others stand low,
    // over the joystick's place, so the lawn and its flowers stay in view.
    private static readonly (string Title, string Hint, string Button, float Height)[] Pages =
    {
        ("拖动摇杆驾驶割草机", "按住摇杆往哪边拖，割草机就往哪边开", "下一步", 0.7f),
        ("割掉杂草，露出路标", "杂草越少，地上的路标就越清楚", "下一步", 0.2f),
        ("小心别碰到花朵！", "碰到一朵花，就会失去一条生命", "开始割草", 0.2f),
    };

    public static readonly Vector2 CardSize = new(900f, 470f);

    /// <summary>Under the first page's hint: the keys that steer as the joystick does.</summary>
    public const string KeysHint = "键盘：方向键或 W A S D 驾驶，按住空格加速";
    public static readonly Vector2 HandSize = new(128f, 176f);

    /// <summary>From the foot of the flower the guide points at up to the fingertip, in canvas units.</summary>
    public const float HandClearance = 72f;

    /// <summary>The pictures on the low cards stand to the left, clear of the mower waiting above the card's middle.</summary>
    private const float PictureShift = 250f;

    public static SceneObject Build(Transform canvas)
    {
        var root = new SceneObject("GUIDEPANEL", canvas, rect: true);
        root.IsActive = false;
        PanelStyle.Rect(root).StretchToParent();
        var guide = root.Add<GuidePanel>();
        // The whole screen turns the page, and nothing behind reacts while the guide is up.
        PanelStyle.Fill(root, UiPalette.Backdrop.WithAlpha(0.35f));
        var tapAnywhere = PanelStyle.Clicking(root);
        // A full-screen control must not shrink or flash the whole guide while pressed.
        tapAnywhere.PressScale = false;
        tapAnywhere.PressedTint = Color.White;
        tapAnywhere.Clicked.AddSaved(guide, nameof(GuidePanel.ChangeGuide));

        var hand = HudArt.Hand();
        var flower = new Sprite(HudArt.Flower(), "GuideFlower");
        var pages = new SceneObject[Pages.Length];
        for (int i = 0; i < Pages.Length; i++)
        {
            pages[i] = Page(root.Transform, guide, i);
            pages[i].IsActive = i == 0;
        }
        JoystickPicture(pages[0].Transform, hand);
        SignPicture(pages[1].Transform);
        LivesPicture(pages[2].Transform, flower);
        var handStone = Hand(pages[2].Transform, "HandStone", hand, new Vector2(0.5f, 0.42f), Vector2.Zero);
        // The guide puts the hand's pivot on the flower's foot: the fingertip stops above the blossom, so
        // the flower it points at stays in view.
        PanelStyle.Rect(handStone).Pivot = HudArt.HandTip - new Vector2(0f, HandClearance / HandSize.Y);
        guide.handStone = handStone.Transform;
        guide.GuidePanelS = pages;
        return root;
    }

    private static SceneObject Page(Transform root, GuidePanel guide, int index)
    {
        var (title, hint, buttonText, height) = Pages[index];
        var page = PanelStyle.Stretched("Page" + index, root);
        var card = PanelStyle.Node("Card", page.Transform, new Vector2(0.5f, height), Vector2.Zero, CardSize);
        PanelStyle.Fill(card, UiPalette.Card, UiStyle.RadiusLarge, shadow: true, catchesPointer: false);

        var step = PanelStyle.Node("Step", card.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -62f), new Vector2(150f, 60f));
        PanelStyle.Fill(step, UiPalette.Leaf, UiStyle.Pill(60f), catchesPointer: false);
        PanelStyle.Label(step.Transform, "Text", $"{index + 1}/{Pages.Length}", UiStyle.CaptionSize, UiPalette.OnDark, bold: true);

        var head = PanelStyle.Node("Title", card.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -160f), new Vector2(820f, 90f));
        PanelStyle.Label(head.Transform, "Text", title, UiStyle.HeadingSize, UiPalette.Ink, bold: true).Wrap = false;
        var sub = PanelStyle.Node("Hint", card.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -240f), new Vector2(820f, 60f));
        PanelStyle.Label(sub.Transform, "Text", hint, UiStyle.CaptionSize + 4, UiPalette.InkSoft).Wrap = false;
        if (index == 0)
        {
            // The keyboard's way, for the desktop: the same four directions on two sets of keys.
            var keys = PanelStyle.Node("Keys", card.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -290f), new Vector2(820f, 40f));
            PanelStyle.Label(keys.Transform, "Text", KeysHint, UiStyle.CaptionSize, UiPalette.InkSoft).Wrap = false;
        }

        var next = PanelStyle.PillButton(card.Transform, "NextButton", buttonText, new Vector2(0.5f, 0f), new Vector2(0f, 92f), new Vector2(400f, 120f), UiPalette.Sun);
        next.Clicked.AddSaved(guide, nameof(GuidePanel.ChangeGuide));
        return page;
    }

    /// <summary>A joystick drawn where the real one appears, with the hand pushing its knob up and to the right.</summary>
    private static void JoystickPicture(Transform page, Texture hand)
    {
        float pad = SteeringSceneObjects.PadSize, knob = SteeringSceneObjects.KnobSize;
        var ring = PanelStyle.Node("Joystick", page, new Vector2(0.5f, 0f), new Vector2(0f, SteeringSceneObjects.PadLift), new Vector2(pad, pad));
        PanelStyle.Fill(ring, UiPalette.Card.WithAlpha(0.45f), pad / 2f, catchesPointer: false);
        var knobAt = new Vector2(70f, 70f);
        var trail = PanelStyle.Node("Trail", ring.Transform, new Vector2(0.5f, 0.5f), knobAt / 2f, new Vector2(100f, 22f));
        trail.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        PanelStyle.Fill(trail, UiPalette.Sun, 11f, catchesPointer: false);
        var ball = PanelStyle.Node("Knob", ring.Transform, new Vector2(0.5f, 0.5f), knobAt, new Vector2(knob, knob));
        PanelStyle.Fill(ball, UiPalette.Card, knob / 2f, shadow: true, catchesPointer: false);
        var cap = PanelStyle.Node("Cap", ball.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(knob - 44f, knob - 44f));
        PanelStyle.Fill(cap, UiPalette.Leaf, (knob - 44f) / 2f, catchesPointer: false);
        Hand(ring.Transform, "Hand", hand, new Vector2(0.5f, 0.5f), knobAt + new Vector2(10f, -10f));
    }

    /// <summary>A signpost on a patch of meadow, half hidden by a tuft of weed, standing on the card's left.</summary>
    private static void SignPicture(Transform page)
    {
        var card = page.Find("Card")!;
        var art = PanelStyle.Node("Sign", card, new Vector2(0.5f, 1f), new Vector2(-PictureShift, 128f), new Vector2(300f, 240f));
        var meadow = PanelStyle.Node("Meadow", art.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(300f, 60f));
        PanelStyle.Fill(meadow, UiPalette.Meadow, 30f, shadow: true, catchesPointer: false);
        var post = PanelStyle.Node("Post", art.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(18f, 150f));
        PanelStyle.Fill(post, UiPalette.SunDark, 6f, catchesPointer: false);
        var board = PanelStyle.Node("Board", art.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 175f), new Vector2(200f, 78f));
        PanelStyle.Fill(board, UiPalette.Leaf, 14f, shadow: true, catchesPointer: false);
        var arrow = PanelStyle.Node("Arrow", board.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120f, 16f));
        PanelStyle.Fill(arrow, UiPalette.OnDark, 8f, catchesPointer: false);
        foreach (var angle in new[] { 40f, -40f })
        {
            var tip = PanelStyle.Node("Tip", arrow.Transform, new Vector2(1f, 0.5f), new Vector2(-16f, angle > 0 ? 12f : -12f), new Vector2(44f, 16f));
            tip.Transform.LocalEulerAngles = new Vector3(0f, 0f, -angle);
            PanelStyle.Fill(tip, UiPalette.OnDark, 8f, catchesPointer: false);
        }
        foreach (var (x, h) in new[] { (-110f, 70f), (-80f, 100f), (-50f, 64f) })
        {
            var blade = PanelStyle.Node("Weed", art.Transform, new Vector2(0.5f, 0f), new Vector2(x, 40f + h / 2f), new Vector2(22f, h));
            PanelStyle.Fill(blade, UiPalette.LeafDark, 11f, catchesPointer: false);
        }
    }

    /// <summary>The three lives as the HUD shows them, just above the card's left.</summary>
    private static void LivesPicture(Transform page, Sprite flower)
    {
        var card = page.Find("Card")!;
        var row = PanelStyle.Node("Lives", card, new Vector2(0.5f, 1f), new Vector2(-PictureShift, 75f), new Vector2(300f, 90f));
        for (int i = 0; i < 3; i++)
        {
            var icon = PanelStyle.Node("Flower" + i, row.Transform, new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 100f, 0f), new Vector2(90f, 90f));
            var image = icon.Add<Image>();
            image.Sprite = flower;
            image.KeepAspect = true;
            image.CatchesPointer = false;
        }
    }

    /// <summary>The pointing hand, placed by its fingertip.</summary>
    private static SceneObject Hand(Transform parent, string name, Texture picture, Vector2 anchor, Vector2 tipAt)
    {
        var hand = PanelStyle.Node(name, parent, anchor, tipAt, HandSize);
        PanelStyle.Rect(hand).Pivot = HudArt.HandTip;
        var image = hand.Add<TextureImage>();
        image.Texture = picture;
        image.CatchesPointer = false;
        return hand;
    }
}
