using SignMower.Game;
using SignMower.Platform;

namespace SignMower.Desktop;

/// <summary>
/// Turns the game's scene into the bench's baseline: the camera where play had it, the land's ground,
/// and the gameplay display with its joystick — no lawn, mower, flowers, sign, effects or other screens.
/// What is left is what any frame of the game costs: the clear, the ground and the interface. The game
/// is on its start screen by then (state MainUI), so nothing in it reacts to the staging.
/// </summary>
internal static class EmptyScene
{
    public static void Apply(Engine engine, Pose cameraPose)
    {
        engine.MakeCurrent();
        var camera = Camera.main;
        foreach (var root in engine.RootObjects.ToArray())
        {
            if (root.IsDestroyed || root.name == "Canvas" || (camera is not null && root == camera.gameObject)) continue;
            if (root.name == "GameLand")
            {
                foreach (var map in root.transform.Children)
                    foreach (var part in map.Children)
                        part.gameObject.SetActive(part.name == "Ground");
                continue;
            }
            bool draws = root.GetComponentsInChildren<MeshRenderer>(true).Length > 0
                || root.GetComponentsInChildren<ParticleSystem>(true).Length > 0
                || root.GetComponentsInChildren<Light>(true).Length > 0;
            if (draws) root.SetActive(false);
        }

        if (camera is not null)
        {
            camera.transform.position = cameraPose.Position;
            camera.transform.rotation = cameraPose.Rotation;
        }

        // The interface of play: the gameplay display and the joystick, with the toast line above them;
        // the display as it stands halfway through a level (its card grows with the progress).
        GameGlobaInfo.Instance.weedsProportion = 0.5f;
        foreach (var panel in GameFace.Face.uIManager.Stack)
            panel.gameObject.SetActive(panel is GamePlayPanel or MessagePanel);
        GameObject.Find("Canvas")?.transform.Find("JoyBg")?.gameObject.SetActive(true);
    }

    /// <summary>A camera placement.</summary>
    internal readonly record struct Pose(System.Numerics.Vector3 Position, System.Numerics.Quaternion Rotation);
}
