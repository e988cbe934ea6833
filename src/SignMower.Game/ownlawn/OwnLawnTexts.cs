
namespace SignMower.Game;

/// <summary>Everything the own lawns say to the player, from the picture handed over to the lawn ready to play and played again from the book.</summary>
public static class OwnLawnTexts
{
    public const string Reading = "正在读取图片…";
    public const string StillReading = "正在读取图片，请稍候";
    public const string NotNow = "请在开始界面放入图片";
    public const string NoLawn = "这张图片做不成草坪";
    public const string KeptPictureDamaged = "保存的草坪图片坏了";
    public const string OneColour = "图片只有一种颜色，看不出图案";
    public const string KeptLawnUnreadable = "这块草坪读不出来了";
    public const string PlayAtStartScreen = "请在开始界面玩你的草坪";

    public static string Ready(int weeds) => $"你的草坪准备好了：{weeds} 棵杂草";

    public static string Finished(int coins) => $"你的草坪完成了！金币 +{coins}";

    public static string FigureTooSmall(int weeds, int least) => $"图案太小：只有 {weeds} 棵杂草，至少要 {least} 棵";

    public static string FigureTooLarge(int weeds, int most) => $"图案太大：有 {weeds} 棵杂草，最多 {most} 棵";

    /// <summary>Why the file <paramref name="name"/> gave no picture.</summary>
    public static string Unread(PictureProblem problem, string name) => problem switch
    {
        PictureProblem.Missing => $"找不到这个文件：{name}",
        PictureProblem.Folder => $"这是一个文件夹，不是图片：{name}",
        PictureProblem.SpecialFile => $"这不是普通的文件，是设备或其他特殊文件：{name}",
        PictureProblem.Unreadable => $"读不了这个文件：{name}",
        PictureProblem.Empty => "这个文件是空的，不是图片",
        PictureProblem.FileTooLarge => "图片文件太大：超过 64 MB",
        PictureProblem.NotAPicture => "这不是图片：请用 PNG 或 JPEG 文件",
        PictureProblem.TooManyPixels => "图片太大：超过 5000 万像素",
        _ => "图片文件坏了，读不出来",
    };
}
