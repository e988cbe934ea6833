using System.Globalization;

namespace SignMower.Desktop;

/// <summary>F12: saves the frame just drawn as a PNG in the user's pictures folder and names the file in a toast.</summary>
internal static class ScreenshotKey
{
    /// <summary>Call after the frame is drawn, before the buffers are swapped.</summary>
    public static void Save(DateTime now)
    {
        string folder = PicturesFolder.Resolve();
        string name = "SignMower-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string path = Path.Combine(folder, name + ".png");
        for (int i = 2; File.Exists(path); i++) path = Path.Combine(folder, $"{name}-{i}.png");
        string? problem;
        try
        {
            Directory.CreateDirectory(folder);
            problem = Screenshot.Save(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        if (problem is null)
        {
            Console.WriteLine($"SignMower: screenshot saved to {path}");
            GameToast.Show($"截图已保存：{Path.GetFileName(path)}");
        }
        else
        {
            Console.Error.WriteLine($"SignMower: screenshot not saved: {problem}");
            GameToast.Show("截图没有保存：图片文件夹写不进去");
        }
    }
}
