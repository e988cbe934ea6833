using System.Numerics;

namespace SignMower.Autoplay;

/// <summary>
/// A look at the level as it stands: the weeds still standing, the flowers, the mower's driven object
/// and its blade, as far as mowing is concerned. The bot reads this; it acts only through the pointer.
/// </summary>
public sealed class LawnSurvey
{
    public const string WeedTag = "Weed";
    public const string FlowerTag = "UnableDestryed";
    public const string MowerTag = "MOWER";

    private LawnSurvey(Transform mower, Vector2 bladeHalf, Vector2 bladeOffset, List<Weed> weeds, List<Footprint> flowers)
    {
        Mower = mower;
        BladeHalf = bladeHalf;
        BladeOffset = bladeOffset;
        Weeds = weeds;
        Flowers = flowers;
    }

    /// <summary>The driven object (tagged "MOWER"), which the joystick moves and turns.</summary>
    public Transform Mower { get; }

    /// <summary>Half the blade's extent across and along the mower, in world units.</summary>
    public Vector2 BladeHalf { get; }

    /// <summary>The blade's centre relative to the driven object, across and along the mower.</summary>
    public Vector2 BladeOffset { get; }

    public IReadOnlyList<Weed> Weeds { get; }
    public IReadOnlyList<Footprint> Flowers { get; }

    /// <summary>The driven object's place on the ground (x, z).</summary>
    public Vector2 MowerPosition => Ground(Mower.Position);

    /// <summary>The driven object's facing on the ground (x, z), unit length.</summary>
    public Vector2 MowerFacing => FacingOf(Mower);

    /// <summary>Reads the level now; null while there is no mower with a blade in the scene.</summary>
    public static LawnSurvey? Take()
    {
        var driven = SceneObject.FindByTag(MowerTag);
        var blade = driven?.FindInChildren<Game.GrassDestroy>()?.Get<BoxCollider>();
        if (driven is null || blade is null) return null;

        // The blade's box in the driven object's own axes: its reach across (x) and along (z) the mower.
        var local = Matrix4x4.Multiply(blade.Transform.LocalToWorld, driven.Transform.WorldToLocal);
        var centre = Vector3.Transform(blade.Center, local);
        var scale = blade.Transform.WorldScale / driven.Transform.WorldScale;
        var half = blade.Size * scale * 0.5f;

        var weeds = new List<Weed>();
        foreach (var w in SceneObject.FindAllByTag(WeedTag))
        {
            var box = w.Get<BoxCollider>();
            if (box is null || !box.Enabled) continue;
            var print = Footprint.Of(box);
            weeds.Add(new Weed(print.Center, (print.Max - print.Min) / 2f));
        }

        var flowers = new List<Footprint>();
        foreach (var f in SceneObject.FindAllByTag(FlowerTag))
        {
            var box = f.Get<BoxCollider>();
            if (box is not null && box.Enabled) flowers.Add(Footprint.Of(box));
        }

        return new LawnSurvey(driven.Transform, new Vector2(MathF.Abs(half.X), MathF.Abs(half.Z)), new Vector2(centre.X, centre.Z), weeds, flowers);
    }

    public static Vector2 Ground(Vector3 v) => new(v.X, v.Z);

    /// <summary>Where <paramref name="t"/> faces on the ground (x, z), unit length; +z for an object facing straight up or down.</summary>
    public static Vector2 FacingOf(Transform t)
    {
        var f = Ground(t.Forward);
        return f.LengthSquared() > 1e-12f ? Vector2.Normalize(f) : Vector2.UnitY;
    }
}
