using SignMower.Game;

namespace SignMower.Desktop;

/// <summary>Hands a made lawn to the game, on the main thread, or tells the player why not.</summary>
internal static class OwnLawnPlay
{
    /// <returns>Whether the lawn is now loaded.</returns>
    public static bool Offer(OwnLawnMaking making)
    {
        if (making.Lawn is not { } lawn)
        {
            GameToast.Show(making.Refusal ?? "这张图片做不成草坪");
            return false;
        }
        var levels = LevelManager.Instance;
        if (levels is null || !levels.AtStartScreen)
        {
            GameToast.Show(NotNow);
            return false;
        }
        var own = OwnLawn.From(making.Name ?? "lawn", lawn);
        if (!levels.PlayOwnLawn(own))
        {
            GameToast.Show(NotNow);
            return false;
        }
        GameToast.Show($"你的草坪准备好了：{lawn.Weeds} 棵杂草");
        return true;
    }

    public const string NotNow = "请在开始界面放入图片";
}
