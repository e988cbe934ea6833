using System.Numerics;

namespace SignMower.Game;

/// <summary>
/// A developer's aid: each press of Space drops a copy of the test object at a random point of the
/// configured box. Space also speeds the mower up, so it answers only in developer mode.
/// </summary>
public class DebugSpawner : Script
{
    public SceneObject testObject = null!;
    public Vector3 areaMin;
    public Vector3 areaMax;

    protected override void OnFrame()
    {
        if (!DeveloperMode.IsOn || !PlayerInput.WasKeyPressed(Key.Space)) return;
        var at = new Vector3(
            Chance.Between(areaMin.X, areaMax.X),
            Chance.Between(areaMin.Y, areaMax.Y),
            Chance.Between(areaMin.Z, areaMax.Z));
        Spawn(testObject, at, Quaternion.Identity);
    }
}
