using System.Numerics;
using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// "UI/LoginPanel", the start screen: in the lower half, a short road of three level stops — the level
/// before (cleared, green; a starting flag before level 1), the loaded one (big and sunny) and the next
/// (locked, grey) — and under it the
/// big "开始" button. The rest of the screen stays clear, so the menu view of the land shows through.
/// </summary>
public static class LoginPanelTemplate
{
    public const float RoadHeight = 640f;
    public const float SideStop = 128f;
    public const float CurrentStop = 200f;
    public static readonly Vector2 StartButtonSize = new(560f, 180f);

    public static SceneObject Build()
    {
        var root = PanelStyle.PanelRoot("LoginPanel");
        var panel = root.Add<StartPanel>();

        var road = PanelStyle.Node("LevelRoad", root.Transform, new Vector2(0.5f, 0f), new Vector2(0f, RoadHeight), new Vector2(800f, 260f));
        var line = PanelStyle.Node("Road", road.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(540f, 18f));
        PanelStyle.Fill(line, UiPalette.Card.WithAlpha(0.85f), UiStyle.Pill(18f), shadow: true, catchesPointer: false);

        panel.LastText = Stop(road.Transform, "LastLevel", -270f, SideStop, UiPalette.Leaf, UiPalette.OnDark, UiStyle.HeadingSize);
        panel.NextText = Stop(road.Transform, "NextLevel", 270f, SideStop, UiPalette.Locked, UiPalette.OnDark, UiStyle.HeadingSize);
        panel.CurText = Stop(road.Transform, "CurLevel", 0f, CurrentStop, UiPalette.Sun, UiPalette.OnDark, 96);
        StartFlag(panel.LastText);
        panel.CurText.Outline = true;
        panel.CurText.OutlineColor = UiPalette.SunDark;

        var tag = PanelStyle.Node("CurCaption", road.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, CurrentStop / 2f + 54f), new Vector2(240f, 64f));
        PanelStyle.Fill(tag, UiPalette.Ink.WithAlpha(0.72f), UiStyle.Pill(64f), catchesPointer: false);
        PanelStyle.Label(tag.Transform, "Text", "当前关卡", UiStyle.CaptionSize, UiPalette.OnDark, bold: true);

        var button = PanelStyle.PillButton(root.Transform, "StartButton", "开始", new Vector2(0.5f, 0f), new Vector2(0f, 340f), StartButtonSize, UiPalette.Sun);
        var caption = button.FindInChildren<Text>()!;
        caption.FontSize = UiStyle.TitleSize;
        caption.Outline = true;
        caption.OutlineColor = UiPalette.SunDark;
        button.Clicked.AddSaved(panel, nameof(StartPanel.LoadSence));
        return root;
    }

    /// <summary>A flag on its pole in the disc of a stop, shown while the stop has no number (before level 1).</summary>
    private static void StartFlag(Text label)
    {
        var disc = label.Transform.Parent!;
        var flag = PanelStyle.Node("StartFlag", disc, new Vector2(0.5f, 0.5f), new Vector2(-6f, 0f), new Vector2(64f, 80f));
        var pole = PanelStyle.Node("Pole", flag.Transform, new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(9f, 80f));
        PanelStyle.Fill(pole, UiPalette.OnDark, 4f, catchesPointer: false);
        var banner = PanelStyle.Node("Banner", flag.Transform, new Vector2(0f, 1f), new Vector2(40f, -20f), new Vector2(50f, 36f));
        PanelStyle.Fill(banner, UiPalette.Sun, 6f, catchesPointer: false);
        var foot = PanelStyle.Node("Foot", flag.Transform, new Vector2(0f, 0f), new Vector2(16f, 2f), new Vector2(34f, 10f));
        PanelStyle.Fill(foot, UiPalette.OnDark, 5f, catchesPointer: false);
        var show = disc.SceneObject.Add<RoadStartFlag>();
        show.label = label;
        show.flag = flag;
    }

    /// <summary>One stop of the road: a white-rimmed disc with its level number.</summary>
    private static Text Stop(Transform road, string name, float x, float size, Color fill, Color ink, int fontSize)
    {
        var rim = PanelStyle.Node(name, road, new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(size + 16f, size + 16f));
        PanelStyle.Fill(rim, UiPalette.Card, (size + 16f) / 2f, shadow: true, catchesPointer: false);
        var disc = PanelStyle.Node("Disc", rim.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        PanelStyle.Fill(disc, fill, size / 2f, catchesPointer: false);
        var label = PanelStyle.Label(disc.Transform, "Number", "", fontSize, ink, bold: true);
        label.Wrap = false;
        return label;
    }
}
