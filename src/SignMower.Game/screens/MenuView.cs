using System.Numerics;

namespace SignMower.Game;

/// <summary>
/// The camera's view over the land while the menus are up, and the way back to it that the screens which
/// return to the menus share: a turn of 0.5 seconds by the shortest way and a move of 0.8 seconds.
/// </summary>
public static class MenuView
{
    public static readonly Vector3 Angles = new(39.703f, 48.678f, 0f);
    public static readonly Vector3 Position = new(-31.9632f, 34.10181f, -27.68595f);

    /// <summary>Starts the turn and the move of the main camera; returns the move (null without a camera).</summary>
    public static Tween? TurnCameraBack()
    {
        var camera = Camera.Player;
        if (camera is null) return null;
        camera.Transform.RotateTo(Angles, 0.5f);
        return camera.Transform.MoveTo(Position, 0.8f).WithEase(Ease.InOutCubic);
    }
}
