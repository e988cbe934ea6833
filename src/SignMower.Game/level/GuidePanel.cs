using System.Numerics;

namespace SignMower.Game;

/// <summary>
/// The first-play guide: a few instruction pages shown one after the other. After the last one the guide
/// is marked seen and hides itself, and later levels open with the toast instead. The first page is
/// shown as the guide is authored.
/// </summary>
public class GuidePanel : Script
{
    /// <summary>The pages, in order.</summary>
    public SceneObject[] GuidePanelS = Array.Empty<SceneObject>();

    /// <summary>The pointing hand of page 2, placed over a protected flower.</summary>
    public Transform handStone = null!;

    private int GuideID;

    /// <summary>The page shown.</summary>
    public int CurrentPage => GuideID;

    /// <summary>Bound to the guide's controls: the next page, or the end of the guide.</summary>
    public void ChangeGuide()
    {
        GuideID++;
        if (GuideID < GuidePanelS.Length)
        {
            UpdateGuide(GuideID);
        }
        else
        {
            Settings.Write(SaveKeys.FirstPlay, 1);
            SceneObject.IsActive = false;
        }
    }

    private void UpdateGuide(int ID)
    {
        for (int i = 0; i < GuidePanelS.Length; i++)
        {
            GuidePanelS[i].IsActive = i == ID;
        }
        if (ID != 2) return;

        var cam = Camera.Player;
        if (cam is null || !handStone.Exists()) return;
        var flower = FlowerInView(cam);
        if (flower is null) return;
        handStone.Position = new Vector3(flower.Value.X, flower.Value.Y, 0f);
    }

    /// <summary>
    /// Where a protected flower shows: the one nearest the middle of the screen, so the hand points at a
    /// flower the player can see (the play view shows only the lawn round the mower); null without flowers.
    /// </summary>
    private static Vector2? FlowerInView(Camera cam)
    {
        var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        Vector2? best = null;
        foreach (var flower in SceneObject.FindAllByTag(Tags.Flower))
        {
            var at = cam.WorldToScreen(flower.Transform.Position);
            if (at.Z <= 0f) continue;
            var onScreen = new Vector2(at.X, at.Y);
            if (best is null || Vector2.DistanceSquared(onScreen, middle) < Vector2.DistanceSquared(best.Value, middle)) best = onScreen;
        }
        return best;
    }
}
