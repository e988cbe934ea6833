namespace SignMower.Desktop;

/// <summary>
/// Where one frame's time went, in milliseconds: the engine's frame, drawing the scene and the interface,
/// presenting it (or, for a frame <paramref name="Kept"/> as it was on the screen, waiting it out), and the sound.
/// </summary>
internal readonly record struct FrameTiming(double Engine, double Scene, double Interface, double Present, double Sound, bool Kept = false)
{
    public double Total => Engine + Scene + Interface + Present + Sound;
}
