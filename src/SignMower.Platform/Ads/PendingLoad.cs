namespace SignMower.Platform.Ads;

/// <summary>A request the network has not answered yet.</summary>
public sealed class PendingLoad
{
    internal PendingLoad(AdKind kind, AdRequest request, object listener, double due)
    {
        Kind = kind;
        Request = request;
        Listener = listener;
        Due = due;
    }

    public AdKind Kind { get; }
    public AdRequest Request { get; }

    /// <summary>Network time (seconds) at which it is answered, unless a test answers it first.</summary>
    public double Due { get; }

    internal object Listener { get; }
}
