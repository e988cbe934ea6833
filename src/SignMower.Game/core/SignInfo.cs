
namespace SignMower.Game;

/// <summary>The sign texts: entry i of "Texts/SignInfo" (one line each) describes sign i.</summary>
public class SignInfo : BaseManager
{
    public string[] signInfoes = Array.Empty<string>();

    public SignInfo(GameFace face) : base(face) { }

    public override void OnInit()
    {
        base.OnInit();
        ReadTxtSecond();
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
}
