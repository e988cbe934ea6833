using System.Numerics;
using Chance = SignMower.Platform.Runtime.Chance;

namespace SignMower.Game;

/// <summary>
/// Makes the lawn of a level from its grass picture when the map is created — 100 x 50 tufts, red pixels
/// becoming weeds, with a few protected flowers — and then keeps the weed counts, the weed proportion and
/// the sign plane's opacity up to date while the level is played. The flowers stand on the sites the
/// level's record names, drawn among them; a level without sites stands them on weeds drawn at random,
/// which can put one on the mower's first line or deep inside a thin stroke of the figure.
/// </summary>
public class GrassCreater : Script
{
    private const int Columns = 100;
    private const int Rows = 50;

    public SceneObject[] RawGrasses = Array.Empty<SceneObject>();
    public SceneObject[] Weeds = Array.Empty<SceneObject>();
    public Material signPlane = null!;
    public Texture? GrassData;
    public Material[] grassMaterials = Array.Empty<Material>();
    public SceneObject container = null!;
    public SceneObject Flower = null!;
    public int flowerNum = 3;
    public bool createFlower = true;

    private static GameGlobaInfo Info => GameGlobaInfo.Instance;

    // Where each cell's tuft or weed was laid, in the order of the grid: the flower sites name them.
    private Vector3[] laid = Array.Empty<Vector3>();

    // The map is created active, so this runs inside its creation, after the level's values are in place.
    protected override void OnCreated()
    {
        var n = Info.SignIndex;
        // The player's own lawn brings its pictures along; the 120 levels load theirs by sign number.
        var own = LevelManager.Instance?.OwnLawnCur;
        GrassData = own is not null ? own.Grass : Assets.Load<Texture>("GrassData/Data" + n);
        // The lawn is then plain grass, which no mowing wins: the level manager keeps it from being started.
        if (GrassData is null) Log.Error($"grass picture 'GrassData/Data{n}' is missing or damaged; level {Info.curLevel} cannot be played");
        CreateWithTexture();
        // The lawn is laid: the picture's pixels can go (a later read decodes them again).
        GrassData?.ReleasePixels();
        Info.WeedsNum = SceneObject.CountByTag(Tags.Weed);
        CreateFlower();

        var sign = own is not null ? own.Sign : Assets.Load<Texture>("Signs/level" + n);
        if (sign is null) Log.Error($"sign picture 'Signs/level{n}' is missing or damaged; the sign stays blank");
        signPlane.Texture = sign;
        signPlane.Color = signPlane.Color with { A = 0f };
    }

    protected override void OnFrame()
    {
        if (Info.gameStatc == GameStatc.Playing)
        {
            Info.WeedsCurNum = SceneObject.CountByTag(Tags.Weed);
            // A lawn without weeds cannot be won by mowing; keep the proportion a number.
            Info.weedsProportion = Info.WeedsNum == 0 ? 1f : (float)Info.WeedsCurNum / Info.WeedsNum;
            signPlane.FadeTo((1f - Info.weedsProportion) * 80f / 255f, 1f);
        }
        // A developer's recount; for a player it would make the weeds left the new total, and the level unwinnable.
        if (DeveloperMode.IsOn && PlayerInput.IsKeyHeld(Key.Space))
        {
            Info.WeedsNum = SceneObject.CountByTag(Tags.Weed);
            Log.Error("weedsed is " + Info.WeedsNum);
        }
    }

    private void CreateWithTexture()
    {
        ChangeGrass();
        laid = new Vector3[Columns * Rows];
        var parent = container.Transform;
        var grass = RawGrasses[0];
        var weed = Weeds[0];
        float z = -5f;
        for (int r = 0; r < Rows; r++)
        {
            float x = -5f;
            for (int c = 0; c < Columns; c++)
            {
                bool isWeed = GrassData is not null && Maths.ToByte(GrassData.GetPixel(5 * c, 10 * r).R) != 0;
                var template = isWeed ? weed : grass;
                float jitter = Chance.Between(0.01f, 0.09f);
                laid[r * Columns + c] = new Vector3(x + jitter, 0f, z);
                Spawn(template, laid[r * Columns + c], template.Transform.Rotation, parent);
                x += 0.1f;
            }
            z += 0.2f;
        }
    }

    private void ChangeGrass()
    {
        int index = Info.GrassIndex;
        if (index != 0 && index != 1) return;
        foreach (var grass in RawGrasses)
        {
            var renderer = grass.Get<MeshRenderer>();
            if (renderer is not null) renderer.Material = grassMaterials[index];
        }
    }

    private void CreateFlower()
    {
        var weeds = SceneObject.FindAllByTag(Tags.Weed);
        Info.BadDestryed = flowerNum;
        if (flowerNum < 1) return;
        // A lawn without weeds gets no flowers: there is nothing to win on it.
        if (weeds.Length == 0) return;
        // Without sites the flowers stand on weeds.
        var sites = Sites();
        var template = Flower.Transform;
        var angles = template.EulerAngles;
        for (int i = 0; i < flowerNum; i++)
        {
            var at = sites.Count > 0 ? TakeSite(sites) : weeds[Chance.Between(0, Info.WeedsNum)].Transform.Position;
            if (!createFlower) continue;
            var flower = Spawn(Flower, new Vector3(at.X, 0f, at.Z), template.Rotation);
            flower.Transform.EulerAngles = new Vector3(angles.X, Chance.Between(0f, 360f), angles.Z);
            float s = Chance.Between(3f, 6f) / 10f;
            flower.Transform.LocalScale = new Vector3(s, s + 0.8f, s);
            flower.Transform.AttachTo(container.Transform, true);
        }
    }

    /// <summary>
    /// Draws a site and takes it out of the draw, so no two flowers stand on one site (they would look like
    /// one flower and take two lives), until there are more flowers than sites.
    /// </summary>
    private static Vector3 TakeSite(List<Vector3> sites)
    {
        int index = Chance.Between(0, sites.Count);
        var at = sites[index];
        if (sites.Count > 1) sites.RemoveAt(index);
        return at;
    }

    /// <summary>Where the level's flower sites were laid; a site that is no cell of the lawn is left out, told in one line.</summary>
    private List<Vector3> Sites()
    {
        var named = LevelManager.Instance?.FlowerSitesCur ?? Array.Empty<int>();
        var sites = new List<Vector3>(named.Count);
        foreach (var site in named)
        {
            if (site >= 0 && site < laid.Length) sites.Add(laid[site]);
        }
        if (sites.Count < named.Count) Log.Error($"level {Info.curLevel} names {named.Count - sites.Count} flower sites off the lawn; its flowers stand on the others");
        return sites;
    }
}
