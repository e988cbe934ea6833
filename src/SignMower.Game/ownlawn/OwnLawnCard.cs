
namespace SignMower.Game;

/// <summary>One kept own lawn on the book's tab: its picture, "再玩" and "删除".</summary>
public class OwnLawnCard : Script
{
    public TextureImage picture = null!;
    public Button playBtn = null!;
    public Button removeBtn = null!;

    private OwnLawnTab? tab;

    /// <summary>The kept lawn's name.</summary>
    public string LawnName { get; private set; } = "";

    protected override void OnCreated()
    {
        playBtn.Clicked.AddSaved(this, nameof(PlayAgain));
        removeBtn.Clicked.AddSaved(this, nameof(Remove));
    }

    public void Show(OwnLawnTab owner, string name, Texture? sign)
    {
        tab = owner;
        LawnName = name;
        picture.Texture = sign;
    }

    public void PlayAgain() => tab?.PlayAgain(LawnName);

    /// <summary>Bound to "删除": asks first, since a removed lawn cannot come back.</summary>
    public void Remove()
    {
        if (tab is not null) GameFace.Face.uIManager.AskToRemoveLawn(tab, LawnName);
    }
}
