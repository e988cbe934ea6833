using System.Numerics;

namespace SignMower.Game;

/// <summary>
/// The HUD while a level is played: the mowing progress as a slider with a card effect that grows with
/// it, and one flower icon per life left. It only reads the game state.
/// </summary>
public class GamePlayPanel : ShowHidePanel
{
    public Slider WeedSlider = null!;
    public SceneObject FXCard = null!;
    public Transform Flowers = null!;
    public SceneObject FlowerUnit = null!;
    public Slider oilSlider = null!;

    private int badDes;
    private float oiInitial;

    // Icons of the last rebuild that are destroyed but stay children until the frame ends.
    [NonSerialized] private readonly HashSet<SceneObject> leaving = new();

    private static GameGlobaInfo Info => GameGlobaInfo.Instance;

    /// <summary>The fuel of the level the panel was created in; nothing consumes fuel.</summary>
    public float OilInitial => oiInitial;

    protected override void OnCreated() => oiInitial = Info.oilNum;

    // Every show starts from an empty bar and rebuilds the lives from the current count.
    protected override void OnEnabled()
    {
        WeedSlider.Value = 0f;
        leaving.RemoveWhere(static icon => icon.IsDestroyed);
        foreach (var icon in Flowers.Children.ToArray())
        {
            Destroy(icon.SceneObject);
            leaving.Add(icon.SceneObject);
        }
        badDes = Info.BadDestryed;
        for (int i = 0; i < Info.BadDestryed; i++)
        {
            Spawn(FlowerUnit, Flowers, false);
        }
    }

    protected override void OnFrame()
    {
        WeedSlider.Value = 1f - Info.weedsProportion;
        float v = WeedSlider.Value;
        FXCard.Transform.LocalScale = new Vector3(6f * v, 6f * v, 6f);

        if (Info.BadDestryed != badDes)
        {
            // One icon goes per frame in which a change is seen.
            var first = FirstStandingIcon();
            if (first is not null) Destroy(first);
            badDes = Info.BadDestryed;
        }
    }

    private SceneObject? FirstStandingIcon()
    {
        foreach (var icon in Flowers.Children)
        {
            if (!icon.SceneObject.IsDestroyed && !leaving.Contains(icon.SceneObject)) return icon.SceneObject;
        }
        return null;
    }
}
