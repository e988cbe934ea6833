using System.Numerics;

namespace SignMower.Content;

/// <summary>
/// The win fireworks: bursts of coloured sparks over the lawn and two fountains at its sides, all
/// starting when the copy is made; the win effects remove the copy after four seconds.
/// </summary>
public static class WinFireworks
{
    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("WinFire");
        var bursts = new (Vector3 At, int Hex)[]
        {
            (new(0f, 2.2f, 0.5f), 0xFFD23F),
            (new(-2.6f, 1.6f, 1.4f), 0xFF5C8A),
            (new(2.7f, 1.8f, -0.4f), 0x5CC8FF),
            (new(-1.2f, 2.6f, -1.6f), 0x9DFF5C),
            (new(1.6f, 2.4f, 2.2f), 0xC77DFF),
        };
        for (int i = 0; i < bursts.Length; i++)
        {
            Burst("Burst" + i, root.Transform, bursts[i].At, LowPoly.Rgb(bursts[i].Hex), 0.25f + 0.12f * i);
        }
        Fountain("FountainLeft", root.Transform, new Vector3(-4.2f, 0f, 0f), LowPoly.Rgb(0xFFE08A));
        Fountain("FountainRight", root.Transform, new Vector3(4.2f, 0f, 0f), LowPoly.Rgb(0xFFB36B));
        return root;
    }

    /// <summary>One round of sparks flying out in every direction; later bursts emit a little longer, so they differ in size.</summary>
    private static void Burst(string name, Transform parent, Vector3 at, Color color, float duration)
    {
        var sceneObject = new SceneObject(name, parent);
        sceneObject.Transform.LocalPosition = at;
        new ParticleLook(Speed: 4.5f, Lifetime: 1.3f, Size: 0.32f, Color: color, MaxParticles: 220,
            Rate: 600f, ConeAngle: 180f, ConeRadius: 0.05f, Gravity: 0.35f, EndSizeScale: 0.35f, Loop: false, Duration: duration).AddTo(sceneObject);
    }

    private static void Fountain(string name, Transform parent, Vector3 at, Color color)
    {
        var sceneObject = new SceneObject(name, parent);
        sceneObject.Transform.LocalPosition = at;
        new ParticleLook(Speed: 5f, Lifetime: 1.1f, Size: 0.2f, Color: color, MaxParticles: 200,
            Rate: 90f, ConeAngle: 12f, ConeRadius: 0.08f, Gravity: 0.8f, EndSizeScale: 0.4f).AddTo(sceneObject);
    }
}
