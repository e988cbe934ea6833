using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// The steering parts of the mower's driven object: the engine sound the joystick plays through (looped,
/// silent until the first drag), the model switch over the three models in the store's order, and the
/// keyboard steering for desktops.
/// </summary>
public static class MowerSteering
{
    public static readonly string[] ModelNames = { "Model0", "Model1", "Model2" };

    public static void Attach(SceneObject driven)
    {
        var engine = driven.Add<SoundSource>();
        engine.Loop = true;
        engine.PlayOnCreated = false;
        engine.Volume = 0.45f;

        var models = driven.Add<MowerControl>();
        models.Mowers = ModelNames
            .Select(n => driven.Transform.Find(n)?.SceneObject ?? throw new InvalidOperationException($"mower model '{n}' is missing"))
            .ToArray();

        driven.Add<MoveControl>();
    }
}
