namespace SignMower.Game;

/// <summary>The sign page: one sign with its picture and description. Only opening shows it; it hides itself when closed.</summary>
public class BookPagePanel : BasePanel
{
    public override void OnEnter() => SceneObject.SetActive(true);
}
