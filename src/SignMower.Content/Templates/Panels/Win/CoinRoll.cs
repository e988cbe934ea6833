using System.Numerics;

namespace SignMower.Content;

/// <summary>Each time it is shown, the coin rolls in from the left to its place, turning as a wheel would.</summary>
public sealed class CoinRoll : Script
{
    public float Distance = 140f;
    public float Duration = 0.6f;
    public float Delay;

    [NonSerialized] private Vector2 rest;
    [NonSerialized] private bool placed;
    private float elapsed;

    protected override void OnEnabled()
    {
        var rect = (UiRect)Transform;
        if (!placed)
        {
            rest = rect.AnchorOffset;
            placed = true;
        }
        elapsed = 0f;
        Place(0f);
    }

    protected override void OnFrame()
    {
        if (elapsed > Delay + Duration) return;
        elapsed += Clock.FrameSeconds;
        Place(Easing.Evaluate(Ease.OutCubic, Math.Clamp((elapsed - Delay) / Duration, 0f, 1f)));
    }

    private void Place(float t)
    {
        var rect = (UiRect)Transform;
        float back = (1f - t) * Distance;
        rect.AnchorOffset = rest - new Vector2(back, 0f);
        // A wheel of this size turns by its path over its radius; clockwise as it rolls to the right.
        float radius = rect.SizeOffset.X / 2f;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, back / radius * 180f / MathF.PI);
    }
}
