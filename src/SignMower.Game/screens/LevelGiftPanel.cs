
namespace SignMower.Game;

/// <summary>The level gift: pays the one-star coin reward and opens the sign page. Nothing opens it.</summary>
public class LevelGiftPanel : ShowHidePanel
{
    private static GameGlobaInfo Info => GameGlobaInfo.Instance;

    protected override void OnEnabled() => Info.OnModelRotate = true;

    /// <summary>Escape goes on as the next-level button does.</summary>
    public override Button? CloseButton => Transform.Find("Card/NextButton")?.SceneObject.Get<Button>();

    /// <summary>Bound to the gift button.</summary>
    public void GetLevelGift() => TakeGift();

    /// <summary>Bound to the next-level button; the same as taking the gift.</summary>
    public void NextLevel() => TakeGift();

    private void TakeGift()
    {
        Info.EconomicDo(EconomicSystem.levelReword_UP01);
        uIMag.PopPanel();
        uIMag.PushPanel(PanelType.BookPage);
    }
}
