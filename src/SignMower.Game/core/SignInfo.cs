
namespace SignMower.Game;

/// <summary>
/// The sign texts: entry i of "Texts/SignInfo" (one line each) describes sign i. Entry i of
/// "Texts/SignInfoEnglish" says the same in English; the string table shows it in its place.
/// </summary>
public class SignInfo : BaseManager
{
    public string[] signInfoes = Array.Empty<string>();

    public SignInfo(GameFace face) : base(face) { }

    public override void OnInit()
    {
        base.OnInit();
        ReadTxtSecond();
        ReadEnglish();
    }

    /// <summary>The part of a sign's text entry after its first "."; the whole entry when it has none.</summary>
    public static string Description(string entry)
    {
        int dot = entry.IndexOf('.');
        return dot < 0 ? entry : entry[(dot + 1)..];
    }

    private void ReadTxtSecond()
    {
        var asset = Assets.Load<TextDocument>("Texts/SignInfo");
        if (asset is null)
        {
            Log.Error("sign texts 'Texts/SignInfo' are missing; the signs sceneObject without their texts");
            return;
        }
        // Every line feed separates two entries: empty entries stay, a carriage return stays with its line.
        signInfoes = asset.Content.Split('\n');
    }

    private void ReadEnglish()
    {
        var asset = Assets.Load<TextDocument>("Texts/SignInfoEnglish");
        if (asset is null)
        {
            Log.Error("sign texts 'Texts/SignInfoEnglish' are missing; in English the signs keep their Chinese texts");
            return;
        }
        StringTable.AddSigns(signInfoes.Select(Description).ToList(), asset.Content.Split('\n').Select(Description).ToList());
    }
}
