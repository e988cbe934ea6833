namespace SignMower.Platform.Storage;

/// <summary>The desktop system the program runs on, as far as where its files belong.</summary>
public enum HostSystem
{
    /// <summary>Linux and the other free systems: the XDG base directories.</summary>
    Linux,
    Windows,
    MacOS,
}
