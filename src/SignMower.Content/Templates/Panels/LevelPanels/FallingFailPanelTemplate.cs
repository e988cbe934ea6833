using System.Numerics;
using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// "UI/FallingFailPanel", shown when the mower drops off the land: "掉下草地了！" with a falling arrow,
/// the advert button that goes on playing ("继续游戏") and the retry button ("重新开始").
/// </summary>
public static class FallingFailPanelTemplate
{
    public static SceneObject Build()
    {
        var root = PanelStyle.PanelRoot("FallingFailPanel");
        var panel = root.Add<FallingFailPanel>();
        var (picture, advert, retry) = FailureScreenTemplate.Build(root, "掉下草地了！", "割草机开出了草地边缘", "继续游戏", "重新开始");
        FallBadge(picture.Transform);
        advert.Clicked.AddSaved(panel, nameof(FallingFailPanel.ContinueLevel));
        retry.Clicked.AddSaved(panel, nameof(FallingFailPanel.RetryGame));
        return root;
    }

    /// <summary>A sun-yellow disc with the edge of the land across its top and a white arrow dropping from it.</summary>
    private static void FallBadge(Transform picture)
    {
        var disc = PanelStyle.Node("Badge", picture, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(210f, 210f));
        PanelStyle.Fill(disc, UiPalette.Sun, 105f, shadow: true, catchesPointer: false);
        var edge = PanelStyle.Node("Edge", disc.Transform, new Vector2(0.5f, 0.5f), new Vector2(-22f, 58f), new Vector2(110f, 20f));
        PanelStyle.Fill(edge, UiPalette.LeafDark, UiStyle.Pill(20f), catchesPointer: false);
        Bar(disc.Transform, "Shaft", new Vector2(0f, -2f), new Vector2(22f, 96f), 0f);
        // Each half of the head leans 45 degrees, its lower end on the shaft's tip.
        foreach (var (name, sign) in new[] { ("HeadA", 1f), ("HeadB", -1f) })
        {
            Bar(disc.Transform, name, new Vector2(-sign * 20f, -30f), new Vector2(22f, 62f), sign * 45f);
        }
    }

    private static void Bar(Transform parent, string name, Vector2 at, Vector2 size, float angle)
    {
        var bar = PanelStyle.Node(name, parent, new Vector2(0.5f, 0.5f), at, size);
        bar.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        PanelStyle.Fill(bar, UiPalette.Card, UiStyle.Pill(size.X), catchesPointer: false);
    }
}
