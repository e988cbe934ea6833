
namespace SignMower.Game;

/// <summary>
/// The sign book: one card per sign, the collected ones with their pictures and first (the highest sign
/// number first), with the count collected and the number of cards.
/// </summary>
public class BookListPanel : ShowHidePanel
{
    public const int SlotCount = 120;

    public Button closebookBtn = null!;
    public SceneObject sign = null!;
    public Transform signContent = null!;
    public Text curNum = null!;
    public Text tatolNum = null!;
    public SceneObject[] signs = Array.Empty<SceneObject>();

    private int curUnlockSign;
    private int totalUnlockSign;

    public override Button? CloseButton => closebookBtn;

    protected override void OnCreated()
    {
        closebookBtn.Clicked.AddSaved(this, nameof(CloseBook));
        signs = new SceneObject[SlotCount];
        for (int i = 0; i < SlotCount; i++)
        {
            signs[i] = Spawn(sign, signContent, false);
            NumberCard(signs[i], i + 1);
        }
        totalUnlockSign = SlotCount;
    }

    // Every show recounts, so a sign collected since the last visit is there.
    protected override void OnEnabled() => UpdateContent();

    private void UpdateContent()
    {
        curUnlockSign = 0;
        for (int i = 0; i < SlotCount; i++)
        {
            int s = i + 1;
            if (Settings.ReadInt(SaveKeys.Sign + s, 0) != 1) continue;
            var card = signs[i].Transform;
            var button = card.Find("SignBtn")!;
            button.SceneObject.IsActive = true;
            card.Find("back")!.SceneObject.IsActive = false;
            var image = button.Get<Image>()!;
            image.Sprite = Assets.Load<Sprite>("Signs/level" + s);
            card.SendToBack();
            curUnlockSign++;
        }
        curNum.Content = curUnlockSign.ToString();
        tatolNum.Content = totalUnlockSign.ToString();
    }

    /// <summary>A card's labels show its sign's number, so the covers tell the player which signs are missing.</summary>
    private static void NumberCard(SceneObject card, int number)
    {
        foreach (var label in card.FindAllInChildren<Text>(includeInactive: true)) label.Content = number.ToString();
    }

    public void CloseBook()
    {
        uIMag.PopPanel();
        if (GameGlobaInfo.Instance.gameStatc == GameStatc.Playing) GameGlobaInfo.Instance.enableMove = true;
    }
}
