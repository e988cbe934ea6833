using System.Numerics;
using SignMower.Platform;

namespace SignMower.Game;

/// <summary>
/// The HUD while a level is played: the mowing progress as a slider with a card effect that grows with
/// it, and one flower icon per life left. It only reads the game state.
/// </summary>
public class GamePlayPanel : ShowHidePanel
{
    public Slider WeedSlider = null!;
    public GameObject FXCard = null!;
    public Transform Flowers = null!;
    public GameObject FlowerUnit = null!;
    public Slider oilSlider = null!;

    private int badDes;
    private float oiInitial;

    // Icons of the last rebuild that are destroyed but stay children until the frame ends.
    [NonSerialized] private readonly HashSet<GameObject> leaving = new();

    private static GameGlobaInfo Info => GameGlobaInfo.Instance;

    /// <summary>The fuel of the level the panel was created in; nothing consumes fuel.</summary>
    public float OilInitial => oiInitial;

    protected override void Awake() => oiInitial = Info.oilNum;

    // Every show starts from an empty bar and rebuilds the lives from the current count.
    protected override void OnEnable()
    {
        WeedSlider.value = 0f;
        leaving.RemoveWhere(static icon => icon.IsDestroyed);
        foreach (var icon in Flowers.Children.ToArray())
        {
            Destroy(icon.gameObject);
            leaving.Add(icon.gameObject);
        }
        badDes = Info.BadDestryed;
        for (int i = 0; i < Info.BadDestryed; i++)
        {
            Instantiate(FlowerUnit, Flowers, false);
        }
    }

    protected override void Update()
    {
        WeedSlider.value = 1f - Info.weedsProportion;
        float v = WeedSlider.value;
        FXCard.transform.localScale = new Vector3(6f * v, 6f * v, 6f);

        if (Info.BadDestryed != badDes)
        {
            // One icon goes per frame in which a change is seen.
            var first = FirstStandingIcon();
            if (first is not null) Destroy(first);
            badDes = Info.BadDestryed;
        }
    }

    private GameObject? FirstStandingIcon()
    {
        foreach (var icon in Flowers.Children)
        {
            if (!icon.gameObject.IsDestroyed && !leaving.Contains(icon.gameObject)) return icon.gameObject;
        }
        return null;
    }
}
