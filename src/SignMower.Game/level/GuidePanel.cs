using System.Numerics;
using SignMower.Platform;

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
            SceneObject.SetActive(false);
        }
    }

    private void UpdateGuide(int ID)
    {
        for (int i = 0; i < GuidePanelS.Length; i++)
        {
            GuidePanelS[i].SetActive(i == ID);
        }
        if (ID != 2) return;

        var flower = SceneObject.FindWithTag("UnableDestryed");
        var cam = Camera.Main;
        if (flower is null || cam is null || !handStone.Exists()) return;
        var onScreen = cam.WorldToScreen(flower.Transform.Position);
        handStone.Position = new Vector3(onScreen.X, onScreen.Y, 0f);
    }
}
