using System.Numerics;
using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// "UI/GameFailPanel", shown when the last life is lost: "闯关失败" with the three lost flowers, the
/// advert button that skips the level ("跳过本关") and the retry button ("重新开始").
/// </summary>
public static class GameFailPanelTemplate
{
    public static SceneObject Build()
    {
        var root = PanelStyle.PanelRoot("GameFailPanel");
        var panel = root.Add<GameFailPanel>();
        var (picture, advert, retry) = FailureScreenTemplate.Build(root, "闯关失败", "三朵小花都被割掉了", "跳过本关", "重新开始");
        LostFlowers(picture.Transform);
        advert.Clicked.AddSaved(panel, nameof(GameFailPanel.JumpLevel));
        retry.Clicked.AddSaved(panel, nameof(GameFailPanel.RetryGame));
        return root;
    }

    /// <summary>The three lives, faded, each struck through with a red bar.</summary>
    private static void LostFlowers(Transform picture)
    {
        var flower = new Sprite(HudArt.Flower(), "LostFlower");
        for (int i = 0; i < 3; i++)
        {
            var slot = PanelStyle.Node("Flower" + i, picture, new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 180f, 0f), new Vector2(150f, 150f));
            var image = slot.Add<Image>();
            image.Sprite = flower;
            image.KeepAspect = true;
            image.Color = Color.White.WithAlpha(0.45f);
            image.CatchesPointer = false;
            var strike = PanelStyle.Node("Strike", slot.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150f, 16f));
            strike.Transform.LocalEulerAngles = new Vector3(0f, 0f, -35f);
            PanelStyle.Fill(strike, UiPalette.Berry, UiStyle.Pill(16f), catchesPointer: false);
        }
    }
}
