using System.Numerics;
using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// "UI/GameWinPanel": over the dimmed land, a sunny "恭喜过关" ribbon, three star slots whose gold stars
/// pop in one by one, and a white card with the skin reward bar (a gloss fill with a running shine and
/// its percentage) that gives way, when full, to the offered skin turning on its stage amid sun rays.
/// Under the card the advert coin button (or, with an offer open, the skin advert button) and the plain
/// button, whose coin tag rolls in, inside the button beside its caption, when it appears. The card is
/// no taller than the bar with its caption and steps, or the offered skin, needs.
/// </summary>
public static class GameWinPanelTemplate
{
    public static readonly Vector2 CardSize = new(900f, 400f);
    public static readonly Vector2 BarSize = new(720f, 72f);
    public static readonly Vector2 PreviewSize = new(380f, 380f);
    public static readonly Vector2 BigButtonSize = new(740f, 170f);
    public static readonly Vector2 PlainButtonSize = new(480f, 124f);
    private static readonly Vector2 RewardTagSize = new(170f, 84f);

    // The two buttons under the card, one over the other.
    private const float AdvertButtonY = -420f;
    private const float PlainButtonY = -600f;
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    // The bar sits a little below the card's middle, so the bar with its caption above and its steps
    // below stand in the middle of the card.
    private const float BarY = -20f;

    public static SceneObject Build(AssetStore assets)
    {
        var root = PanelStyle.PanelRoot("GameWinPanel");
        var panel = root.Add<GameWinPanel>();
        PanelStyle.Fill(PanelStyle.Stretched("Backdrop", root.Transform), UiPalette.Backdrop.WithAlpha(0.42f));

        Ribbon(root.Transform);
        panel.StarsShow = Stars(root.Transform);

        var card = PanelStyle.Card(root.Transform, CardSize);
        // The rays first, so the bar and its labels are drawn over them.
        panel.UnlockFire = Rays(card.Transform);
        Bar(card.Transform, panel);
        Preview(card.Transform, panel, assets);

        panel.BtnADReward = CoinAdvertButton(root.Transform, panel);
        panel.BtnSkinGift = SkinAdvertButton(root.Transform, panel);
        panel.BtnReward = PlainButton(root.Transform, panel);

        panel.mowerBody = MowerMaterials.Body(assets);
        panel.mowerOther = MowerMaterials.Other(assets);
        return root;
    }

    private static void Ribbon(Transform root)
    {
        var ribbon = PanelStyle.Node("Ribbon", root, Middle, new Vector2(0f, 700f), new Vector2(700f, 150f));
        PanelStyle.Fill(ribbon, UiPalette.Sun, UiStyle.Pill(150f), shadow: true, catchesPointer: false);
        var text = PanelStyle.Label(ribbon.Transform, "Text", "恭喜过关", UiStyle.TitleSize, UiPalette.OnDark, bold: true);
        text.Outline = true;
        text.OutlineColor = UiPalette.SunDark;
        ribbon.Add<PopIn>().Duration = 0.3f;
    }

    /// <summary>Three slots, the middle one larger and higher; each holds its gold star.</summary>
    private static SceneObject[] Stars(Transform root)
    {
        // One slot picture and one star picture serve all three places; the node sizes scale them
        // to 190 or 250.
        var slot = new Sprite(WinArt.StarSlot(), "StarSlot");
        var gold = new Sprite(WinArt.Star(), "Star");
        var row = PanelStyle.Node("Stars", root, Middle, new Vector2(0f, 480f), new Vector2(760f, 260f));
        var stars = new SceneObject[3];
        // Offset x, offset y and size. The middle slot reaches 125 to each side and the outer ones
        // start at 155, which leaves gaps of 30.
        var places = new[] { (-250f, -24f, 190f), (0f, 16f, 250f), (250f, -24f, 190f) };
        for (int i = 0; i < 3; i++)
        {
            var (x, y, size) = places[i];
            // The star is a child of its slot, and the array returned holds the stars alone, so
            // hiding a star leaves its empty slot in view.
            var holder = PanelStyle.Node("Slot" + i, row.Transform, Middle, new Vector2(x, y), new Vector2(size, size));
            Picture(holder, slot);
            var star = PanelStyle.Node("Star" + i, holder.Transform, Middle, Vector2.Zero, new Vector2(size, size));
            Picture(star, gold);
            var pop = star.Add<PopIn>();
            // Delays of 0.2, 0.5 and 0.8 seconds against a duration of 0.4 let each star start
            // just before the one to its left has settled.
            pop.Delay = 0.2f + 0.3f * i;
            pop.Duration = 0.4f;
            stars[i] = star;
        }
        return stars;
    }

    private static void Bar(Transform card, GameWinPanel panel)
    {
        var sign = PanelStyle.Node("NumUnlockSign", card, Middle, new Vector2(0f, BarY + 100f), new Vector2(720f, 70f));
        panel.numUnlockSign = PanelStyle.Label(sign.Transform, "Text", "新皮肤进度", UiStyle.BodySize, UiPalette.Ink, bold: true);

        var bg = PanelStyle.Node("SkinBG", card, Middle, new Vector2(0f, BarY), BarSize + new Vector2(24f, 24f));
        panel.skinBG = PanelStyle.Fill(bg, UiPalette.Mint, UiStyle.Pill(BarSize.Y + 24f), catchesPointer: false);
        var rim = PanelStyle.Stretched("Rim", bg.Transform, 4f);
        PanelStyle.Fill(rim, UiPalette.Shadow.WithAlpha(0.14f), UiStyle.Pill(BarSize.Y + 16f), catchesPointer: false);

        var fill = PanelStyle.Node("SkinUnlock", card, Middle, new Vector2(0f, BarY), BarSize);
        var image = PanelStyle.Fill(fill, GameWinPanel.FillingColor, catchesPointer: false);
        image.Sprite = new Sprite(WinArt.BarFill(), "RewardBarFill");
        image.Mode = ImageMode.Filled;
        image.FillShape = FillShape.Horizontal;
        image.Fill = 0f;
        panel.skinUnlock = image;

        var clip = PanelStyle.Node("ShineClip", card, Middle, new Vector2(0f, BarY), BarSize);
        clip.Add<ClipArea>();
        var light = PanelStyle.Node("Shine", clip.Transform, Middle, Vector2.Zero, new Vector2(90f, BarSize.Y));
        var shine = light.Add<Image>();
        shine.Sprite = new Sprite(WinArt.Shine(), "RewardBarShine");
        shine.CatchesPointer = false;
        var runner = clip.Add<BarShine>();
        runner.Bar = image;
        runner.Light = shine;

        // Under the bar's background, so they go with it when the skin is revealed.
        var steps = PanelStyle.Node("Steps", bg.Transform, Middle, new Vector2(0f, -78f), new Vector2(BarSize.X, 28f));
        var pips = new Image[5];
        for (int i = 0; i < pips.Length; i++)
        {
            // Each under the end of its fifth of the bar.
            float x = -BarSize.X / 2f + BarSize.X * (i + 1f) / pips.Length - 14f;
            pips[i] = PanelStyle.Fill(PanelStyle.Node("Step" + i, steps.Transform, Middle, new Vector2(x, 0f), new Vector2(24f, 24f)), UiPalette.Locked, 12f, catchesPointer: false);
        }
        var lamps = steps.Add<BarPips>();
        lamps.Bar = image;
        lamps.Pips = pips;

        var label = PanelStyle.Node("NumUnlock", card, Middle, new Vector2(0f, BarY), BarSize);
        panel.numUnlock = PanelStyle.Label(label.Transform, "Text", "?", UiStyle.BodySize, UiPalette.Ink, bold: true);
        panel.numUnlock.Outline = true;
        panel.numUnlock.OutlineColor = UiPalette.Card;
    }

    /// <summary>The slowly turning sun rays of an open offer.</summary>
    private static SceneObject Rays(Transform card)
    {
        var fire = PanelStyle.Node("UnlockFire", card, Middle, Vector2.Zero, new Vector2(620f, 620f));
        Picture(fire, new Sprite(WinArt.Rays(), "OfferRays"));
        fire.Add<Spin>();
        return fire;
    }

    /// <summary>The picture of the offered skin on its stage.</summary>
    private static void Preview(Transform card, GameWinPanel panel, AssetStore assets)
    {
        var model = PanelStyle.Node("SkinModel", card, Middle, Vector2.Zero, PreviewSize);
        var picture = model.Add<TextureImage>();
        picture.RenderTexture = assets.Load<RenderTexture>(SkinPreviewStage.PicturePath);
        picture.CatchesPointer = false;
        panel.skinModel = picture;
        model.Add<PopIn>().Duration = 0.3f;
    }

    private static SceneObject CoinAdvertButton(Transform root, GameWinPanel panel)
    {
        var button = AdvertButton(root, "BtnADReward", "看视频", UiPalette.Sky, new Vector2(-130f, 0f), 220f);
        var coin = Coin(button.Transform, new Vector2(90f, 0f), 84f, 0.25f);
        // CoinRoll starts the coin this far left of its place, here at offset 0, and turns it by
        // path over radius: 90 / 42 is about 123 degrees.
        coin.Get<CoinRoll>()!.Distance = 90f;
        var amount = PanelStyle.Node("Reward3", button.Transform, Middle, new Vector2(215f, 0f), new Vector2(180f, 100f));
        panel.Reward3TXT = RewardLabel(amount.Transform, "+60", UiStyle.HeadingSize);
        // The target method is passed by name, and nameof keeps that name in step when the method
        // is renamed. Get needs the Button that AdvertButton has already added.
        button.Get<Button>()!.Clicked.AddSaved(panel, nameof(GameWinPanel.OpenMBoxAD));
        return button;
    }

    private static SceneObject SkinAdvertButton(Transform root, GameWinPanel panel)
    {
        var button = AdvertButton(root, "BtnSkinGift", "看视频解锁新皮肤", UiPalette.Berry, new Vector2(50f, 0f), 520f);
        button.Get<Button>()!.Clicked.AddSaved(panel, nameof(GameWinPanel.OpenSBoxAD));
        return button;
    }

    private static SceneObject AdvertButton(Transform root, string name, string caption, Color color, Vector2 captionAt, float captionWidth)
    {
        var sceneObject = PanelStyle.Node(name, root, Middle, new Vector2(0f, AdvertButtonY), BigButtonSize);
        PanelStyle.Fill(sceneObject, color, UiStyle.Pill(BigButtonSize.Y), shadow: true);
        var mark = PanelStyle.Node("PlayMark", sceneObject.Transform, Middle, new Vector2(-BigButtonSize.X / 2f + 95f, 0f), new Vector2(88f, 88f));
        Picture(mark, new Sprite(WinArt.PlayMark(), "PlayMark"));
        var holder = PanelStyle.Node("Caption", sceneObject.Transform, Middle, captionAt, new Vector2(captionWidth, 100f));
        var text = PanelStyle.Label(holder.Transform, "Text", caption, UiStyle.HeadingSize, UiPalette.OnDark, bold: true);
        text.ShrinkToFit = true;
        text.Wrap = false;
        PanelStyle.Clicking(sceneObject);
        sceneObject.Add<PopIn>().Duration = 0.3f;
        return sceneObject;
    }

    /// <summary>
    /// Child 0 is the caption ("确定" or "放弃"); child 1 the coin tag of the plain reward, shown with "确定",
    /// inside the button's right end, the caption centred in the room left of it; nothing hangs over the
    /// button's edge.
    /// </summary>
    private static SceneObject PlainButton(Transform root, GameWinPanel panel)
    {
        var button = PanelStyle.PillButton(root, "BtnReward", "确定", Middle, new Vector2(0f, PlainButtonY), PlainButtonSize, UiPalette.Card);
        button.FindInChildren<Text>()!.Color = UiPalette.LeafDark;
        var inside = (PlainButtonSize.Y - RewardTagSize.Y) / 2f;
        var tag = PanelStyle.Node("RewardTag", button.Transform, new Vector2(1f, 0.5f), new Vector2(-inside - RewardTagSize.X / 2f, 0f), RewardTagSize);
        PanelStyle.Fill(tag, UiPalette.Ink.WithAlpha(0.85f), UiStyle.Pill(RewardTagSize.Y), catchesPointer: false);
        var room = button.SceneObject.Add<CaptionBesideBadge>();
        room.Caption = (UiRect)button.Transform.GetChild(0);
        room.Badge = tag;
        room.Room = RewardTagSize.X + inside;
        Coin(tag.Transform, new Vector2(-48f, 0f), 60f, 0.1f).Get<CoinRoll>()!.Distance = 40f;
        var amount = PanelStyle.Node("Reward", tag.Transform, Middle, new Vector2(36f, 0f), new Vector2(100f, 70f));
        panel.RewardTXT = RewardLabel(amount.Transform, "+20", UiStyle.BodySize);
        button.Clicked.AddSaved(panel, nameof(GameWinPanel.OpenMBoxNormal));
        button.SceneObject.Add<PopIn>().Duration = 0.3f;
        return button.SceneObject;
    }

    private static SceneObject Coin(Transform parent, Vector2 at, float size, float delay)
    {
        var coin = PanelStyle.Node("Coin", parent, Middle, at, new Vector2(size, size));
        Picture(coin, new Sprite(WinArt.Coin(), "Coin"));
        coin.Add<CoinRoll>().Delay = delay;
        return coin;
    }

    private static Text RewardLabel(Transform parent, string content, int size)
    {
        // Left aligned so the amount starts at a fixed place beside the coin and longer numbers
        // grow to the right.
        var text = PanelStyle.Label(parent, "Text", content, size, UiPalette.Sun, TextAlign.MiddleLeft, bold: true);
        text.Outline = true;
        text.OutlineColor = UiPalette.SunDark;
        text.Wrap = false;
        return text;
    }

    private static void Picture(SceneObject sceneObject, Sprite sprite)
    {
        var image = sceneObject.Add<Image>();
        image.Sprite = sprite;
        image.KeepAspect = true;
        image.CatchesPointer = false;
    }
}
