
namespace SignMower.Game;

/// <summary>
/// The sign book's second tab: the player's last eight own lawns, newest first, each with its picture,
/// a button to play it again and one to remove it. The book opens on the signs.
/// </summary>
public class OwnLawnTab : Script
{
    public Button signTab = null!;
    public Button lawnTab = null!;

    /// <summary>The tab colours, chosen and shown; authored on the template.</summary>
    public Color chosenTab;
    public Color otherTab;
    /// <summary>What only the signs' tab shows (the cards, the count).</summary>
    public SceneObject[] signViews = Array.Empty<SceneObject>();
    public SceneObject lawnView = null!;
    public Transform lawnContent = null!;
    public SceneObject lawnCard = null!;
    public SceneObject emptyNote = null!;

    protected override void OnCreated()
    {
        signTab.Clicked.AddSaved(this, nameof(ShowSigns));
        lawnTab.Clicked.AddSaved(this, nameof(ShowLawns));
    }

    protected override void OnEnabled() => ShowSigns();

    public void ShowSigns() => Show(lawns: false);

    public void ShowLawns()
    {
        Show(lawns: true);
        Refresh();
    }

    /// <summary>Closes the book and loads the kept lawn at the start screen below it.</summary>
    public void PlayAgain(string name)
    {
        var lawn = KeptLawns.Load(name);
        if (lawn is null)
        {
            GameFace.Face.ShowMessage(OwnLawnTexts.KeptLawnUnreadable, false);
            Refresh();
            return;
        }
        var ui = GameFace.Face.uIManager;
        if (ui.Stack.FirstOrDefault() is BookListPanel book) book.CloseBook();
        if (!LevelManager.Instance.PlayOwnLawn(OwnLawn.From(name, lawn)))
            GameFace.Face.ShowMessage(OwnLawnTexts.PlayAtStartScreen, false);
    }

    public void Remove(string name)
    {
        KeptLawns.Remove(name);
        Refresh();
    }

    private void Show(bool lawns)
    {
        foreach (var view in signViews) view.IsActive = !lawns;
        lawnView.IsActive = lawns;
        signTab.Get<Image>()!.Color = lawns ? otherTab : chosenTab;
        lawnTab.Get<Image>()!.Color = lawns ? chosenTab : otherTab;
    }

    private void Refresh()
    {
        foreach (var child in lawnContent.Children.ToArray()) DestroyNow(child.SceneObject);
        var names = KeptLawns.List();
        foreach (var name in names)
        {
            var sign = KeptLawns.Load(name)?.Sign;
            var card = Spawn(lawnCard, lawnContent, false).Get<OwnLawnCard>()!;
            card.Show(this, name, sign is null ? null : new Texture(sign.Width, sign.Height, sign.Rgba));
        }
        emptyNote.IsActive = names.Count == 0;
    }
}
