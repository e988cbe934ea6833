using System.Numerics;
using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// The mower, "Prefab/Movers/MOWER00": a root that the level manager places, and under it the driven
/// object (tagged "MOWER", with its body collider and a falling rigid body) carrying the blade, the
/// clippings, the smoke and the three models (model 0 shown).
/// </summary>
public static class Mower00
{
    /// <summary>The body collider: the mower stands on its bottom face.</summary>
    public static readonly Vector3 BodySize = new(0.46f, 0.34f, 0.62f);

    /// <summary>
    /// The blade's trigger, above the body's bottom so the body reaches the volume below the land first.
    /// Its object sits on the driven object's origin, so putting it back there changes nothing.
    /// </summary>
    public static readonly Vector3 BladeSize = new(0.5f, 0.2f, 0.5f);

    public static SceneObject Build(AssetStore assets)
    {
        var root = SceneObject.CreateTemplate("MOWER00");

        var driven = new SceneObject("Mower", root.Transform) { Tag = Tags.Mower };
        var body = driven.Add<BoxCollider>();
        body.Size = BodySize;
        body.Center = new Vector3(0f, BodySize.Y / 2f, 0f);
        var rigid = driven.Add<Body>();
        rigid.Falls = true;
        rigid.MovesByScript = false;

        var fly1 = MowerEffects.Clippings("GrassFly01", driven.Transform, -1f);
        var fly2 = MowerEffects.Clippings("GrassFly02", driven.Transform, 1f);
        var smoke = MowerEffects.Smoke(driven.Transform);

        var blade = new SceneObject("Blade", driven.Transform);
        var cut = blade.Add<BoxCollider>();
        cut.IsTrigger = true;
        cut.Size = BladeSize;
        cut.Center = new Vector3(0f, 0.15f + BladeSize.Y / 2f, 0f);
        var destroy = blade.Add<GrassDestroy>();
        destroy.GrassFly01 = fly1;
        destroy.GrassFly02 = fly2;
        destroy.BreakSmoke = smoke;
        destroy.flyMaxForce = 3.5f;

        var look = MowerMaterials.Look(assets);
        MowerModels.Push(driven.Transform, look);
        MowerModels.Rider(driven.Transform, look).IsActive = false;
        MowerModels.Robot(driven.Transform, look).IsActive = false;
        MowerSteering.Attach(driven);
        return root;
    }
}
