using System.Numerics;
using SignMower.Game;

namespace SignMower.Content;

/// <summary>
/// The main camera at the menu view with its controller and its opening flight, the look target with its
/// own short path, and the grass elves that sparkle over the lawn during the flight. The flight swoops
/// from the menu view down behind the mower's start; on the way it lets the elves out (ShowSign) and sets
/// the look target gliding from the lawn's centre to just ahead of the start (ShowTheSign), so the camera
/// ends up close over the mower and looking steeply down at it. Play keeps that offset, so the mower stays
/// a little above the middle of the screen, with the ground two mower lengths round it between the HUD's
/// bar and the joystick, and on a portrait screen the lawn about the mower fills the frame rather than the
/// water round the island. At the end it hands over to play (CameraControl.BeginPlay, then
/// LevelManager.StartGameMessge). The lens zooms with the height (<see cref="CameraLens"/>): long at the
/// menu view, where the land then fills the screen's width, and wide in play and at the win view, which
/// stands high enough to show the whole sign. Build after the level manager and the steering.
/// </summary>
public static class CameraSceneObjects
{
    public static readonly Vector3 MenuPosition = MenuView.Position;
    public static readonly Vector3 MenuAngles = MenuView.Angles;

    /// <summary>
    /// Where the flight ends, 2.5 behind and 9 over the mower's start; play keeps this offset to the mower.
    /// A portrait screen then shows about 5 units of lawn across at the mower, half the lawn's width, and
    /// in the middle of the lawn hardly any water.
    /// </summary>
    public static readonly Vector3 FlightEnd = new(0f, 9f, LandBuilder.Start.Z - 2.5f);

    /// <summary>
    /// Where the look target rests at the end of its glide, just ahead of the start: the camera ends up
    /// looking down at 74 degrees, with the mower in the middle of the screen.
    /// </summary>
    public static readonly Vector3 LookEnd = new(0f, 0f, LandBuilder.Start.Z + 0.08f);

    /// <summary>The lens in play and at the win view.</summary>
    public const float PlayAngle = 52f;

    /// <summary>The win view's height (the level manager swings the camera up there): the lens is as wide as in play up to it, so the win shows the whole lawn.</summary>
    public const float WideUpTo = 19f;

    /// <summary>The lens at the menu view: the land's corners reach the sides of a portrait screen.</summary>
    public const float MenuAngle = 33f;

    /// <summary>Waypoints of the flight, sampled from one smooth curve.</summary>
    public const int FlightPoints = 16;

    /// <summary>The elves come out a quarter of the way along, the look target sets off halfway.</summary>
    public const int ShowSignPoint = 4;
    public const int ShowTheSignPoint = 8;

    /// <summary>The first flight: about three seconds, gently in and out. Later flights go as the controller sets.</summary>
    public const float FirstFlightSpeed = 13.5f;

    public const float LookSpeed = 7f;

    public static Camera Build()
    {
        var lookTarget = new SceneObject("CameraLookTarget");
        lookTarget.Transform.Position = Vector3.Zero;
        var look = lookTarget.Add<PathFollower>();
        look.Points = new List<Vector3> { Vector3.Zero, LookEnd };
        look.Speed = LookSpeed;
        look.Ease = Ease.OutQuad;

        var elves = BuildGrassElves();
        var end = new SceneObject("CameraFlightEnd");
        end.Transform.Position = FlightEnd;

        var levels = SceneObject.Find("LevelManager")?.Get<LevelManager>()
            ?? throw new InvalidOperationException("the level manager must be built before the camera");

        Camera camera = null!;
        SceneObjects.Create("Main Camera", sceneObject =>
        {
            sceneObject.Tag = Tags.MainCamera;
            sceneObject.Transform.Position = MenuPosition;
            sceneObject.Transform.EulerAngles = MenuAngles;
            camera = sceneObject.Add<Camera>();
            camera.FieldOfView = MenuAngle;
            var lens = sceneObject.Add<CameraLens>();
            lens.view = camera;
            lens.lowHeight = WideUpTo;
            lens.lowAngle = PlayAngle;
            lens.highHeight = MenuPosition.Y;
            lens.highAngle = MenuAngle;

            var flight = sceneObject.Add<PathFollower>();
            flight.Points = FlightPath();
            flight.Speed = FirstFlightSpeed;
            flight.Ease = Ease.InOutCubic;
            flight.LooksForward = false;

            var control = sceneObject.Add<CameraControl>();
            control.grassElvesFX = elves;
            control.lookT = look;
            control.lookAtPos = lookTarget.Transform;
            control.targetPos = end;

            flight.Events.Add(new PathEvent(ShowSignPoint, control, nameof(CameraControl.ShowSign)));
            flight.Events.Add(new PathEvent(ShowTheSignPoint, control, nameof(CameraControl.ShowTheSign)));
            flight.Arrived.Add(control, nameof(CameraControl.BeginPlay));
            flight.Arrived.Add(levels, nameof(LevelManager.StartGameMessge));

            sceneObject.Add<Animator>();
            sceneObject.Add<AnimEvents>().cameraMain = camera;
        });
        return camera;
    }

    /// <summary>A cubic curve from the menu view, first sweeping round to the south, then dropping in behind the start.</summary>
    public static List<Vector3> FlightPath()
    {
        var b0 = MenuPosition;
        var b1 = new Vector3(-22f, 27f, -33f);
        var b2 = new Vector3(-7f, 19f, -19f);
        var b3 = FlightEnd;
        var points = new List<Vector3>(FlightPoints);
        for (int i = 0; i < FlightPoints; i++)
        {
            float t = i / (float)(FlightPoints - 1);
            float u = 1f - t;
            points.Add(u * u * u * b0 + 3f * u * u * t * b1 + 3f * u * t * t * b2 + t * t * t * b3);
        }
        // Exact ends: the flight starts where the menu view is and ends where play takes over.
        points[0] = MenuPosition;
        points[^1] = FlightEnd;
        return points;
    }

    /// <summary>Warm sparks drifting up from the whole lawn; hidden until the flight lets them out.</summary>
    private static SceneObject BuildGrassElves()
    {
        var sceneObject = new SceneObject("GrassElvesFX");
        sceneObject.Transform.Position = new Vector3(0f, 0.15f, 0f);
        sceneObject.Add<GrassElves>();
        new ParticleLook(Speed: 0.55f, Lifetime: 1.8f, Size: 0.09f, Color: new Color(1f, 0.93f, 0.5f, 0.95f), MaxParticles: 220,
            Rate: 60f, ConeAngle: 40f, ConeRadius: 5f, Gravity: -0.015f, EndSizeScale: 0.4f, Duration: 2f).AddTo(sceneObject);
        sceneObject.IsActive = false;
        return sceneObject;
    }
}
