namespace SignMower.Desktop;

/// <summary>The command line could not be understood; the message says why, for the user.</summary>
internal sealed class UsageException : Exception
{
    public UsageException(string message) : base(message) { }
}
