namespace SignMower.Desktop;

/// <summary>The program's own complaints: one line on standard error, starting "SignMower: ".</summary>
internal static class ErrorLine
{
    public static void Write(string message) => Console.Error.WriteLine($"SignMower: {message.ReplaceLineEndings(" ").Trim()}");

    /// <summary>Writes the line; returns the exit code of a run that could not do what was asked.</summary>
    public static int Fail(string message)
    {
        Write(message);
        return 1;
    }
}
