namespace SignMower.Platform.Storage;

/// <summary>Why the settings could not be opened, as far as the system says.</summary>
public enum StoreRefusal
{
    /// <summary>None of the others: a bad folder name, a file that cannot be opened or made afresh.</summary>
    Unusable,

    /// <summary>Another copy of the game holds the data folder.</summary>
    InUse,

    /// <summary>The folder or the file takes no writes (permissions, a read-only disk).</summary>
    ReadOnly,

    /// <summary>The disk has no room left.</summary>
    DiskFull,

    /// <summary>Another program holds a lock on the settings file.</summary>
    Locked,
}
