using SignMower.Platform;

namespace SignMower.Game;

/// <summary>
/// The settings' language row: "中文" and "English" side by side, the one in use lit. A choice shows at once
/// and is kept for the next start.
/// </summary>
public class LanguageSwitch : Script
{
    public Image ChineseBack = null!;
    public Image EnglishBack = null!;
    public Text ChineseWord = null!;
    public Text EnglishWord = null!;
    public Color Lit;
    public Color Unlit;
    public Color LitWord;
    public Color UnlitWord;

    public void ChooseChinese() => GameLanguage.Choose(GameLanguage.Chinese);

    public void ChooseEnglish() => GameLanguage.Choose(GameLanguage.English);

    protected override void OnFrame()
    {
        bool english = GameLanguage.IsEnglish;
        ChineseBack.Color = english ? Unlit : Lit;
        EnglishBack.Color = english ? Lit : Unlit;
        ChineseWord.Color = english ? UnlitWord : LitWord;
        EnglishWord.Color = english ? LitWord : UnlitWord;
    }
}
