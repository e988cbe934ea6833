using SignMower.Game;
using SignMower.Platform;

namespace SignMower.Content;

/// <summary>
/// The steering parts of the mower's driven object: the engine sound the joystick plays through (looped,
/// silent until the first drag), the model switch over the three models in the store's order, and the
/// keyboard steering for desktops.
/// </summary>
public static class MowerSteering
{
    public static readonly string[] ModelNames = { "Model0", "Model1", "Model2" };

    public static void Attach(GameObject driven)
    {
        var engine = driven.AddComponent<AudioSource>();
        engine.loop = true;
        engine.playOnAwake = false;
        engine.volume = 0.45f;

        var models = driven.AddComponent<MowerControl>();
        models.Mowers = ModelNames
            .Select(n => driven.transform.Find(n)?.gameObject ?? throw new InvalidOperationException($"mower model '{n}' is missing"))
            .ToArray();

        driven.AddComponent<MoveControl>();
    }
}
