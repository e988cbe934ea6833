using System.Numerics;
using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// "UI/SettingPanel": a dialog card titled "设置" over a dimmed screen, with three switches — sound,
/// music, vibration — the language row and a close button. Each switch is a button whose children "ON"
/// and "OFF" are the two looks of it (OFF hidden at first, since every start begins with everything on);
/// a click flips the look with the panel's ShowClose and then calls the matching setter. The language
/// row offers "中文" and "English", the one in use lit.
/// </summary>
public static class SettingPanelTemplate
{
    public const string SoundSwitch = "SoundSwitch";
    public const string MusicSwitch = "MusicSwitch";
    public const string VibrateSwitch = "VibrateSwitch";
    public const string ChineseChoice = "ChineseChoice";
    public const string EnglishChoice = "EnglishChoice";

    private static readonly Vector2 CardSize = new(840f, 1100f);
    private static readonly Vector2 RowSize = new(720f, 164f);
    private static readonly Vector2 SwitchSize = new(224f, 104f);
    private static readonly Vector2 ChoiceSize = new(180f, 104f);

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
        LanguageRow(card.Transform, 3);

        var close = PanelStyle.CloseButton(card.Transform, new Vector2(1f, 1f), new Vector2(-76f, -76f));
        close.Clicked.AddSaved(panel, nameof(SettingPanel.Close));
        return root;
    }

    private static void Row(Transform card, SettingPanel panel, int index, string rowName, string caption, string switchName, string setter)
    {
        var row = RowBase(card, index, rowName, caption);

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

    /// <summary>A row of the card: a mint band with a dot and its caption on the left.</summary>
    private static SceneObject RowBase(Transform card, int index, string rowName, string caption)
    {
        var row = PanelStyle.Node(rowName, card, new Vector2(0.5f, 1f), new Vector2(0f, -330f - index * 196f), RowSize);
        PanelStyle.Fill(row, UiPalette.Mint, UiStyle.RadiusMedium, catchesPointer: false);

        var dot = PanelStyle.Node("Dot", row.Transform, new Vector2(0f, 0.5f), new Vector2(64f, 0f), new Vector2(26f, 26f));
        PanelStyle.Fill(dot, UiPalette.Leaf, 13f, catchesPointer: false);
        var label = PanelStyle.Label(row.Transform, "Label", caption, UiStyle.HeadingSize, UiPalette.Ink, TextAlign.MiddleLeft, bold: true);
        PanelStyle.Rect(label.SceneObject).OffsetMin = new Vector2(110f, 0f);
        label.ShrinkToFit = true;
        return row;
    }

    /// <summary>"语言": two pills, "中文" and "English", on the right of the row; the switch lights the one in use.</summary>
    private static void LanguageRow(Transform card, int index)
    {
        var row = RowBase(card, index, "LanguageRow", "语言");
        PanelStyle.Rect(row.Transform.Find("Label")!.SceneObject).OffsetMax = new Vector2(-2f * ChoiceSize.X - 60f, 0f);
        var languages = row.Add<LanguageSwitch>();
        languages.Lit = UiPalette.Leaf;
        languages.Unlit = UiPalette.Card;
        languages.LitWord = UiPalette.OnDark;
        languages.UnlitWord = UiPalette.InkSoft;
        var english = Choice(row.Transform, EnglishChoice, "English", -40f - ChoiceSize.X * 0.5f, languages, nameof(LanguageSwitch.ChooseEnglish));
        var chinese = Choice(row.Transform, ChineseChoice, "中文", -52f - ChoiceSize.X * 1.5f, languages, nameof(LanguageSwitch.ChooseChinese));
        (languages.ChineseBack, languages.ChineseWord) = chinese;
        (languages.EnglishBack, languages.EnglishWord) = english;
    }

    private static (Image Back, Text Word) Choice(Transform row, string name, string word, float x, LanguageSwitch languages, string choose)
    {
        var go = PanelStyle.Node(name, row, new Vector2(1f, 0.5f), new Vector2(x, 0f), ChoiceSize);
        var back = PanelStyle.Fill(go, UiPalette.Card, UiStyle.Pill(ChoiceSize.Y));
        var text = PanelStyle.Label(go.Transform, "Text", word, UiStyle.CaptionSize, UiPalette.InkSoft, bold: true);
        text.ShrinkToFit = true;
        var button = PanelStyle.Clicking(go);
        button.Clicked.AddSaved(languages, choose);
        return (back, text);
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
