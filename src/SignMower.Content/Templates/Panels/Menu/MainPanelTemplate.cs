using System.Numerics;
using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// The main menu, laid over the start screen's upper half: along the top the coin counter (a coin on a
/// white pill) and the round settings button; down the right edge the round book and store buttons with
/// their captions, a cloud drifting in front of them. The root covers the screen but catches nothing,
/// so the start screen below stays usable. Its animator slides both bars off the screen when a level
/// starts and back when the game returns to the menus.
/// </summary>
public static class MainPanelTemplate
{
    public const string TopBar = "TopBar";
    public const string SideBar = "SideBar";
    public const float SideButtonSize = 176f;
    public const string ShowFlag = "ShowMainP";
    public const string Shown = "Shown";
    public const string Hidden = "Hidden";
    public const float SlideSeconds = 0.45f;
    public static readonly Vector2 TopBarOut = new(0f, 360f);
    public static readonly Vector2 SideBarOut = new(560f, 0f);

    public static SceneObject Build()
    {
        var root = PanelStyle.PanelRoot("MainPanel");
        var panel = root.Add<MainPanel>();
        Slides(root);

        var top = PanelStyle.Stretched(TopBar, root.Transform);
        panel.Coins = CoinCounter(top.Transform);
        var settings = RoundButton(top.Transform, "SettingBtn", null, MenuArt.Gear(), UiPalette.Sky,
            new Vector2(1f, 1f), new Vector2(-110f, -110f), 128f);
        settings.Clicked.AddSaved(panel, nameof(MainPanel.ShowSetBtn));

        var side = PanelStyle.Stretched(SideBar, root.Transform);
        panel.bookOfRunseBtn = RoundButton(side.Transform, "BookBtn", "图鉴", MenuArt.Book(), UiPalette.Leaf,
            new Vector2(1f, 1f), new Vector2(-130f, -340f), SideButtonSize);
        panel.MowerStoreBtn = RoundButton(side.Transform, "StoreBtn", "商店", MenuArt.Shop(), UiPalette.Sun,
            new Vector2(1f, 1f), new Vector2(-130f, -590f), SideButtonSize);

        var cloud = PanelStyle.Node("Cloud", side.Transform, new Vector2(1f, 1f), new Vector2(-330f, -215f), new Vector2(MenuArt.CloudWidth, MenuArt.CloudHeight) * 0.8f);
        var cloudImage = cloud.Add<Image>();
        cloudImage.Sprite = new Sprite(MenuArt.Cloud(), "MenuCloud");
        cloudImage.CatchesPointer = false;
        panel.Cloud = cloud;
        return root;
    }

    /// <summary>
    /// The menu's animator: "Shown" with both bars in place, "Hidden" with the top bar above the screen
    /// and the side bar beyond its right edge, faded out; the flag slides between them either way, from
    /// wherever the menu is, so a flag turned mid-slide turns the slide back smoothly.
    /// </summary>
    private static void Slides(SceneObject root)
    {
        root.Add<UiGroup>();
        var animator = root.Add<Animator>();
        animator.AddState(Shown, Pose(Vector2.Zero, Vector2.Zero, 1f));
        animator.AddState(Hidden, Pose(TopBarOut, SideBarOut, 0f));
        animator.InitialState = Shown;
        animator.AddTransition(Shown, Hidden, Condition.Flag(ShowFlag, false), SlideSeconds);
        animator.AddTransition(Hidden, Shown, Condition.Flag(ShowFlag, true), SlideSeconds);
        // The game starts in the menus.
        animator.SetFlag(ShowFlag, true);
    }

    private static Animation Pose(Vector2 top, Vector2 side, float alpha) => new Animation()
        .Track(TopBar, AnimatedProperty.AnchorOffset, new Keyframe(0f, top))
        .Track(SideBar, AnimatedProperty.AnchorOffset, new Keyframe(0f, side))
        .Track("", AnimatedProperty.GroupAlpha, new Keyframe(0f, alpha));

    /// <summary>The coin and the balance on a white pill at the top left.</summary>
    private static Text CoinCounter(Transform top)
    {
        var pill = PanelStyle.Node("CoinCounter", top, new Vector2(0f, 1f), new Vector2(260f, -110f), new Vector2(360f, 104f));
        PanelStyle.Fill(pill, UiPalette.Card.WithAlpha(0.95f), UiStyle.Pill(104f), shadow: true, catchesPointer: false);
        var coin = PanelStyle.Node("Coin", pill.Transform, new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(128f, 128f));
        var coinImage = coin.Add<Image>();
        coinImage.Sprite = new Sprite(MenuArt.Coin(), "Coin");
        coinImage.CatchesPointer = false;
        var coins = PanelStyle.Label(pill.Transform, "Coins", "0", UiStyle.HeadingSize, UiPalette.Ink, TextAlign.MiddleLeft, bold: true);
        coins.Wrap = false;
        coins.ShrinkToFit = true;
        coins.MinFontSize = UiStyle.CaptionSize;
        PanelStyle.Rect(coins.SceneObject).OffsetMin = new Vector2(100f, 0f);
        PanelStyle.Rect(coins.SceneObject).OffsetMax = new Vector2(-28f, 0f);
        return coins;
    }

    /// <summary>A round coloured button with a white rim, a painted icon and, when given, a caption pill under it.</summary>
    public static Button RoundButton(Transform parent, string name, string? caption, Texture icon, Color color, Vector2 anchor, Vector2 position, float size)
    {
        var sceneObject = PanelStyle.Node(name, parent, anchor, position, new Vector2(size, size));
        PanelStyle.Fill(sceneObject, UiPalette.Card, size / 2f, shadow: true);
        var disc = PanelStyle.Node("Disc", sceneObject.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size - 20f, size - 20f));
        var face = PanelStyle.Fill(disc, color, (size - 20f) / 2f, catchesPointer: false);
        var picture = PanelStyle.Node("Icon", disc.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 0.7f, size * 0.7f));
        var image = picture.Add<Image>();
        image.Sprite = new Sprite(icon, name + "Icon");
        image.CatchesPointer = false;
        if (caption is not null)
        {
            var tag = PanelStyle.Node("Caption", sceneObject.Transform, new Vector2(0.5f, 0f), new Vector2(0f, -14f), new Vector2(150f, 56f));
            PanelStyle.Fill(tag, UiPalette.Ink.WithAlpha(0.78f), UiStyle.Pill(56f), catchesPointer: false);
            PanelStyle.Label(tag.Transform, "Text", caption, UiStyle.CaptionSize, UiPalette.OnDark, bold: true).Wrap = false;
        }
        var button = PanelStyle.Clicking(sceneObject);
        // The press darkens the coloured face, not the white rim.
        button.Graphic = face;
        return button;
    }
}
