using System.Numerics;
using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// "UI/SettingPanel": a dialog card titled "设置" over a dimmed screen, with three switches — sound,
/// music, vibration — and a close button. Each switch is a button whose children "ON" and "OFF" are
/// the two looks of it (OFF hidden at first, since every start begins with everything on); a click
/// flips the look with the panel's ShowClose and then calls the matching setter.
/// </summary>
public static class SettingPanelTemplate
{
    public const string SoundSwitch = "SoundSwitch";
    public const string MusicSwitch = "MusicSwitch";
    public const string VibrateSwitch = "VibrateSwitch";

    private static readonly Vector2 CardSize = new(840f, 900f);
    private static readonly Vector2 RowSize = new(720f, 164f);
    private static readonly Vector2 SwitchSize = new(224f, 104f);

    public static SceneObject Build()
    {
        var root = PanelStyle.PanelRoot("SettingPanel");
        var panel = root.Add<SettingPanel>();
        PanelStyle.Backdrop(root.Transform);

        var card = PanelStyle.Card(root.Transform, CardSize, lift: 60f);
        PanelStyle.Title(card.Transform, "设置");

        Row(card.Transform, panel, 0, "SoundRow", "声音", SoundSwitch, nameof(SettingPanel.SetMasterVolume));
        Row(card.Transform, panel, 1, "MusicRow", "音乐", MusicSwitch, nameof(SettingPanel.SetMuiscVolume));
        Row(card.Transform, panel, 2, "VibrateRow", "震动", VibrateSwitch, nameof(SettingPanel.SetVibrate));

        var close = PanelStyle.CloseButton(card.Transform, new Vector2(1f, 1f), new Vector2(-76f, -76f));
        close.Clicked.AddSaved(panel, nameof(SettingPanel.Close));
        return root;
    }

    private static void Row(Transform card, SettingPanel panel, int index, string rowName, string caption, string switchName, string setter)
    {
        var row = PanelStyle.Node(rowName, card, new Vector2(0.5f, 1f), new Vector2(0f, -330f - index * 196f), RowSize);
        PanelStyle.Fill(row, UiPalette.Mint, UiStyle.RadiusMedium, catchesPointer: false);

        var dot = PanelStyle.Node("Dot", row.Transform, new Vector2(0f, 0.5f), new Vector2(64f, 0f), new Vector2(26f, 26f));
        PanelStyle.Fill(dot, UiPalette.Leaf, 13f, catchesPointer: false);
        var label = PanelStyle.Label(row.Transform, "Label", caption, UiStyle.HeadingSize, UiPalette.Ink, TextAlign.MiddleLeft, bold: true);
        PanelStyle.Rect(label.SceneObject).OffsetMin = new Vector2(110f, 0f);

        var sw = PanelStyle.Node(switchName, row.Transform, new Vector2(1f, 0.5f), new Vector2(-40f - SwitchSize.X * 0.5f, 0f), SwitchSize);
        // A faint rim around the track; it is what the press tints.
        var rim = PanelStyle.Fill(sw, new Color(0.07f, 0.2f, 0.1f, 0.12f), UiStyle.Pill(SwitchSize.Y));
        Look(sw.Transform, "ON", UiPalette.Leaf, knobRight: true);
        Look(sw.Transform, "OFF", UiPalette.Locked, knobRight: false).IsActive = false;

        var button = PanelStyle.Clicking(sw);
        button.Graphic = rim;
        button.Clicked.AddSaved(panel, nameof(SettingPanel.ShowClose), sw);
        button.Clicked.AddSaved(panel, setter);
    }

    /// <summary>One look of a switch: a coloured track, a white knob at one end and the word at the other.</summary>
    private static SceneObject Look(Transform sw, string word, Color track, bool knobRight)
    {
        const float inset = 6f;
        var look = PanelStyle.Stretched(word, sw, inset);
        float height = SwitchSize.Y - inset * 2f;
        PanelStyle.Fill(look, track, UiStyle.Pill(height), catchesPointer: false);

        float knob = height - 14f;
        float side = knobRight ? 1f : 0f;
        var knobGo = PanelStyle.Node("Knob", look.Transform, new Vector2(side, 0.5f), new Vector2((knobRight ? -1f : 1f) * (7f + knob * 0.5f), 0f), new Vector2(knob, knob));
        PanelStyle.Fill(knobGo, UiPalette.Card, knob * 0.5f, shadow: true, catchesPointer: false);

        var text = PanelStyle.Label(look.Transform, "Text", word, UiStyle.CaptionSize, UiPalette.OnDark, bold: true);
        var rt = PanelStyle.Rect(text.SceneObject);
        // The word sits in the half of the track that the knob leaves free.
        if (knobRight) rt.OffsetMax = new Vector2(-knob - 10f, 0f);
        else rt.OffsetMin = new Vector2(knob + 10f, 0f);
        return look;
    }
}
