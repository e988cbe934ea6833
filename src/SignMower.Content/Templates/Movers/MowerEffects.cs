using System.Numerics;
using SignMower.Platform;

namespace SignMower.Content;

/// <summary>The mower's particle effects: the two sprays of clippings behind it and the smoke of a damaged mower.</summary>
public static class MowerEffects
{
    /// <summary>Clippings thrown up and out to one side; emission stays off until the blade cuts.</summary>
    public static GameObject Clippings(string name, Transform parent, float side)
    {
        var fly = new GameObject(name, parent);
        fly.transform.localPosition = new Vector3(0.22f * side, 0.08f, -0.28f);
        fly.transform.localEulerAngles = new Vector3(-35f, 0f, -30f * side);
        var ps = fly.AddComponent<ParticleSystem>();
        ps.playOnAwake = true;
        ps.main.loop = true;
        ps.main.duration = 1f;
        ps.main.startSpeed = 0f;
        ps.main.startLifetime = 0.55f;
        ps.main.startSize = 0.07f;
        ps.main.startColor = LowPoly.Rgb(0x6CC24A);
        ps.main.gravityModifier = 1f;
        ps.main.maxParticles = 160;
        ps.main.endSizeScale = 0.7f;
        ps.emission.enabled = false;
        ps.emission.rateOverTime = 70f;
        ps.shape.angle = 22f;
        ps.shape.radius = 0.05f;
        return fly;
    }

    /// <summary>Grey smoke rising from the engine; hidden until the first flower is hit.</summary>
    public static GameObject Smoke(Transform parent)
    {
        var smoke = new GameObject("BreakSmoke", parent);
        smoke.transform.localPosition = new Vector3(0f, 0.34f, -0.05f);
        var ps = smoke.AddComponent<ParticleSystem>();
        ps.playOnAwake = true;
        ps.main.loop = true;
        ps.main.duration = 1f;
        ps.main.startSpeed = 0.6f;
        ps.main.startLifetime = 0.5f;
        ps.main.startSize = 0.16f;
        ps.main.startColor = new Color(0.33f, 0.33f, 0.35f, 0.8f);
        ps.main.gravityModifier = -0.05f;
        ps.main.maxParticles = 120;
        ps.main.endSizeScale = 3f;
        ps.emission.rateOverTime = 24f;
        ps.shape.angle = 15f;
        ps.shape.radius = 0.05f;
        smoke.SetActive(false);
        return smoke;
    }
}
