namespace SignMower.Platform.Ads;

/// <summary>A moment of the download of an advertised app.</summary>
public enum DownloadStep
{
    Idle,
    Active,
    Paused,
    Failed,
    Finished,
    Installed,
}
