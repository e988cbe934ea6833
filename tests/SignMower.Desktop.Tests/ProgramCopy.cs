namespace SignMower.Desktop.Tests;

/// <summary>A copy of the built program in a temp folder, whose asset files a test may take away or spoil.</summary>
internal static class ProgramCopy
{
    /// <summary>Copies the program into <paramref name="temp"/>; returns its dll.</summary>
    public static string Make(TempFolder temp)
    {
        string from = Path.GetDirectoryName(DesktopProgram.Dll)!;
        string to = temp.Combine("program");
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return Path.Combine(to, Path.GetFileName(DesktopProgram.Dll));
    }

    /// <summary>The assets folder of the copy.</summary>
    public static string Assets(string dll) => Path.Combine(Path.GetDirectoryName(dll)!, "assets");
}
