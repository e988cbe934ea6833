
namespace SignMower.Content;

/// <summary>
/// A stripe of light that runs along the filled part of the reward bar again and again; hidden while
/// there is too little fill for it to run over.
/// </summary>
public sealed class BarShine : Script
{
    public Image Bar = null!;
    public Image Light = null!;

    /// <summary>Seconds between two runs, the run included.</summary>
    public float Period = 1.8f;

    public float RunSeconds = 0.7f;

    private float elapsed;

    protected override void OnFrame()
    {
        elapsed = (elapsed + Clock.FrameSeconds) % Period;
        var bar = (UiRect)Bar.Transform;
        var light = (UiRect)Light.Transform;
        float filled = bar.SizeOffset.X * Bar.Fill;
        float t = elapsed / RunSeconds;
        bool runs = t <= 1f && filled > light.SizeOffset.X && Bar.Color.A > 0f;
        Light.Enabled = runs;
        if (!runs) return;
        // From the bar's left end to the end of its fill.
        light.AnchorOffset = new System.Numerics.Vector2(-bar.SizeOffset.X / 2f + t * filled, 0f);
    }
}
