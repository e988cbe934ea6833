namespace SignMower.Platform;

/// <summary>The device's vibration; the desktop counts it and may flash the window.</summary>
public static class Device
{
    public static void Vibrate() => Engine.RequireCurrent().Vibrations++;
}
