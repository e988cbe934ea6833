using System.Numerics;

namespace SignMower.Game;

/// <summary>
/// The main camera's controller. On its first run it asks for the privacy consent if it is missing,
/// swings into the menu view and opens the start screen. During the opening flight it looks at the look
/// target; once the flight has ended it follows the mower at the offset it had at that moment.
/// </summary>
public class CameraControl : Script
{
    /// <summary>The mower, found when the controller first runs.</summary>
    public static Transform player = null!;

    /// <summary>Kept for the scene; the flight's path lives on the camera's own follower.</summary>
    public SceneObject? paths;

    /// <summary>An effect shown during the flight and hidden when play begins.</summary>
    public SceneObject grassElvesFX = null!;

    /// <summary>Kept for the scene; nothing here moves it.</summary>
    public PathFollower? grassElves;

    /// <summary>The look target's path follower.</summary>
    public PathFollower lookT = null!;

    /// <summary>Following and looking are on.</summary>
    public bool LookAt = true;

    /// <summary>Kept for the scene: where the flight ends.</summary>
    public SceneObject? targetPos;

    /// <summary>What the camera looks at during the flight.</summary>
    public Transform lookAtPos = null!;

    private Vector3 offsetPosition;

    protected GameFace face => GameFace.Face;

    private static GameGlobaInfo Info => GameGlobaInfo.Instance;

    /// <summary>Camera position minus mower position, taken when play began.</summary>
    public Vector3 OffsetPosition => offsetPosition;

    protected override void OnFirstFrame()
    {
        if (Settings.ReadInt(SaveKeys.UserPrivacy, 0) == 0)
        {
            face.uIManager.PushPanel(PanelType.UserPrivacy);
        }

        var mower = SceneObject.FindByTag(Tags.Mower);
        if (mower is null) Log.Error("CameraControl: no mower tagged \"MOWER\" to follow; the level has to be loaded first");
        else player = mower.Transform;

        // A little lift into the placed view; the position stays where the scene put it.
        Transform.RotateTo(new Vector3(37f, 48.678f, 0f), 1.5f).Reverse();
        face.uIManager.PushPanel(PanelType.Login);
    }

    protected override void OnFrame()
    {
        if (Info.gameStatc == GameStatc.Playing && LookAt)
        {
            if (player.Exists()) Transform.Position = player.Position + offsetPosition;
        }
        else if (Info.gameStatc == GameStatc.PreGamePlay && LookAt)
        {
            if (lookAtPos.Exists()) Transform.LookAt(lookAtPos);
        }
    }

    /// <summary>The end of the opening flight: play begins and the camera keeps its offset to the mower.</summary>
    public void BeginPlay()
    {
        if (player.Exists()) offsetPosition = Transform.Position - player.Position;
        Info.gameStatc = GameStatc.Playing;
        // The flights after the first one go quicker.
        var flight = Get<PathFollower>();
        if (flight is not null)
        {
            flight.Ease = Ease.InOutExpo;
            flight.Speed = 20f;
        }
        if (lookT.Exists()) lookT.Transform.Position = Vector3.Zero;
        if (grassElvesFX.Exists()) grassElvesFX.IsActive = false;
    }

    /// <summary>A path event: the look target sets off along its own path.</summary>
    public void ShowTheSign()
    {
        if (lookT.Exists()) lookT.StartMoving();
    }

    /// <summary>A path event: the grass elves appear for the rest of the flight.</summary>
    public void ShowSign()
    {
        if (grassElvesFX.Exists()) grassElvesFX.IsActive = true;
    }
}
