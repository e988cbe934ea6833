using System.Numerics;

namespace SignMower.Content;

/// <summary>The mower's particle effects: the two sprays of clippings behind it and the smoke of a damaged mower.</summary>
public static class MowerEffects
{
    /// <summary>Clippings thrown up and out to one side; emission stays off until the blade cuts.</summary>
    public static SceneObject Clippings(string name, Transform parent, float side)
    {
        var fly = new SceneObject(name, parent);
        fly.Transform.LocalPosition = new Vector3(0.22f * side, 0.08f, -0.28f);
        fly.Transform.LocalEulerAngles = new Vector3(-35f, 0f, -30f * side);
        new ParticleLook(Speed: 0f, Lifetime: 0.55f, Size: 0.07f, Color: LowPoly.Rgb(0x6CC24A), MaxParticles: 160,
            Rate: 70f, ConeAngle: 22f, ConeRadius: 0.05f, Gravity: 1f, EndSizeScale: 0.7f, Emitting: false).AddTo(fly);
        return fly;
    }

    /// <summary>Grey smoke rising from the engine; hidden until the first flower is hit.</summary>
    public static SceneObject Smoke(Transform parent)
    {
        var smoke = new SceneObject("BreakSmoke", parent);
        smoke.Transform.LocalPosition = new Vector3(0f, 0.34f, -0.05f);
        new ParticleLook(Speed: 0.6f, Lifetime: 0.5f, Size: 0.16f, Color: new Color(0.33f, 0.33f, 0.35f, 0.8f), MaxParticles: 120,
            Rate: 24f, ConeAngle: 15f, ConeRadius: 0.05f, Gravity: -0.05f, EndSizeScale: 3f).AddTo(smoke);
        smoke.IsActive = false;
        return smoke;
    }
}
