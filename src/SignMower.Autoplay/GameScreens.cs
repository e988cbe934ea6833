using SignMower.Game;

namespace SignMower.Autoplay;

/// <summary>What the bot sees of the screens: the panels open on the stack and which of them are shown.</summary>
public static class GameScreens
{
    private static Engine? faceEngine;
    private static GameFace? face;

    /// <summary>The open panels, top first; none before the game has started up.</summary>
    public static IReadOnlyCollection<BasePanel> Panels()
    {
        // Looked up by name once per game, not every frame: the search walks the whole scene, lawn included.
        if (face is null || face.IsDestroyed || faceEngine != Engine.Current)
        {
            faceEngine = Engine.Current;
            face = SceneObject.Find("GameManager")?.Get<GameFace>();
        }
        return face?.uIManager?.Stack ?? (IReadOnlyCollection<BasePanel>)Array.Empty<BasePanel>();
    }

    /// <summary>The open panel of type <typeparamref name="T"/> that is shown, if any.</summary>
    public static T? Shown<T>() where T : BasePanel =>
        Panels().OfType<T>().FirstOrDefault(p => p.SceneObject.IsActiveInTree);
}
