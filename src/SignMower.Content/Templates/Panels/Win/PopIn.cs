using System.Numerics;

namespace SignMower.Content;

/// <summary>Each time it is shown, the element grows from nothing with a little overshoot, after a delay of its own.</summary>
public sealed class PopIn : Script
{
    public float Delay;
    public float Duration = 0.35f;

    private float elapsed;

    protected override void OnEnabled()
    {
        elapsed = 0f;
        Transform.LocalScale = Vector3.Zero;
    }

    protected override void OnFrame()
    {
        if (elapsed > Delay + Duration) return;
        elapsed += Clock.FrameSeconds;
        float t = Math.Clamp((elapsed - Delay) / Duration, 0f, 1f);
        float s = t <= 0f ? 0f : Easing.Evaluate(Ease.OutBack, t);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
