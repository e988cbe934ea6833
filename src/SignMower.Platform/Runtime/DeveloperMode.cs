namespace SignMower.Platform.Runtime;

/// <summary>Whether the running game shows its test controls and answers its debug keys.</summary>
public static class DeveloperMode
{
    public static bool IsOn => Engine.RequireCurrent().DeveloperMode;
}
