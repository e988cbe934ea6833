/*
 * Derives the mower's place each frame from a growing angle, then scans the whole lawn list for
 * renderers within reach and switches the clippings by what it found.
 */
using System.Numerics;
using SignMower.Platform;

namespace SignMower.Desktop;

/// <summary>Drives the demo mower in circles, cutting what it passes as the game's blade does: hide, then destroy.</summary>
internal sealed class DemoMower : MonoBehaviour
{
    private const float Reach = 0.32f;
    public List<MeshRenderer> lawn = new();
    private float angle;
    private ParticleSystem? clippings;

    protected override void Start() => clippings = GetComponentInChildren<ParticleSystem>();

    protected override void Update()
    {
        angle += Time.deltaTime * 0.5f;
        // The radius swings between 1 and 4, so the path sweeps a band instead of one ring.
        float radius = 2.5f + MathF.Sin(angle * 0.7f) * 1.5f;
        var position = new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
        var heading = position - transform.position;
        transform.position = position;
        if (heading.LengthSquared() > 1e-8f) transform.rotation = Quaternions.LookRotation(heading);
        Shader.SetGlobalVector("_PlayerPos", new Vector4(position, 0f));

        bool cutting = false;
        foreach (var r in lawn)
        {
            // Cut renderers stay in the list; this skips them during the 0.4 delay and after it.
            if (!r.enabled || r.IsDestroyed) continue;
            var p = r.transform.position;
            if (MathF.Abs(p.X - position.X) > Reach || MathF.Abs(p.Z - position.Z) > Reach) continue;
            r.enabled = false;
            Destroy(r.gameObject, 0.4f);
            cutting = true;
        }
        // After a cut, emission lasts until a frame count divisible by 10, bridging short gaps.
        if (clippings is not null) clippings.emission.enabled = cutting || clippings.emission.enabled && Time.frameCount % 10 != 0;
    }
}
