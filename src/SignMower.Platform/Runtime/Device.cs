namespace SignMower.Platform.Runtime;

/// <summary>The device's vibration; the desktop counts it and may flash the window.</summary>
public static class Device
{
    public static void Vibrate() => Engine.RequireCurrent().Vibrations++;

    /// <summary>Asks the host to close the game after this frame (the desktop closes its window).</summary>
    public static void CloseGame() => Engine.RequireCurrent().CloseRequested = true;
}
