using System.Numerics;

namespace SignMower.Game;

/// <summary>
/// The on-screen joystick. Dragging from its centre sets the mower's heading (screen right is world +x,
/// screen up is world +z) and its speed (full at 100 pixels); the mower rolls on until the finger lifts.
/// The engine sound follows the stick. It looks up the joystick and the mower once, when it is created,
/// so it has to be created after the level manager has made the mower.
/// The distances are pixels of the 1080 x 1920 reference canvas, the phone's pixels: the drag, which the
/// pointer gives in window pixels, is divided by the canvas scale, so a small window keeps the knob in its
/// ring and the mower at the same speed. A gamepad's left stick steers the same way, its tilt standing
/// for the drag (full tilt is a full drag), beyond a small dead zone.
/// </summary>
public class TeachMove : Script
{
    // The knob travels at most this far from the centre, in reference canvas pixels; that is full speed.
    private const float MaxDistance = 100f;

    /// <summary>Stick tilts up to this share of full tilt are rest; beyond it the tilt counts from zero.</summary>
    public const float StickDeadZone = 0.15f;

    // World units per frame at full deflection (per frame on purpose: 4.2 units a second at 60 fps).
    private const float FullStep = 0.07f;

    public Sound stand = null!;
    public Sound move = null!;

    private SoundSource moverer = null!;

    private Transform _joyBg = null!;
    private Transform _joyCenter = null!;
    private Vector2 _moveCenter;
    private Vector2 _mouseToCenterVect;
    private float _mouseToCenterDistance;
    private float _hor;
    private float _ver;
    private float _rotAngle;
    private Transform _player = null!;
    private Vector3 _forwardTarget = Vector3.UnitZ;
    private Canvas? canvasScale;
    private bool padSteers;
    private bool pointerDrags;
    private bool found;
    private bool hushed;

    private static GameGlobaInfo Info => GameGlobaInfo.Instance;

    /// <summary>
    /// Whether the mower may be steered now: movement allowed, the level in play and going on. A retry after
    /// a fall returns to the menus with movement still allowed, and the start screen must not drive; under
    /// the pause card (the clock held) and the falling-fail screen the mower stands.
    /// </summary>
    public static bool Steers => Info.enableMove && Info.gameStatc == GameStatc.Playing && !Clock.IsHeld && !FailureStands;

    /// <summary>A failure screen stands over the level (the falling one leaves the level in play).</summary>
    private static bool FailureStands => GameFace.Present?.uIManager.Stack.FirstOrDefault() is FailurePanel { SceneObject.IsActive: true };

    protected override void OnCreated()
    {
        var canvas = SceneObject.Find("Canvas");
        if (canvas is null)
        {
            Log.Error("TeachMove: no \"Canvas\" to find the joystick under");
            return;
        }
        canvasScale = canvas.Get<Canvas>();
        _joyBg = canvas.Transform.Find("JoyBg")!;
        _joyCenter = canvas.Transform.Find("JoyBg/JoyCenter")!;

        var mower = SceneObject.FindByTag(Tags.Mower);
        if (mower is null)
        {
            Log.Error("TeachMove: no mower tagged \"MOWER\" yet; the level has to be loaded first");
            return;
        }
        _player = mower.Transform;
        // A mower without an engine sound of its own still drives, silently.
        moverer = mower.Get<SoundSource>() ?? mower.Add<SoundSource>();
        found = _joyBg is not null && _joyCenter is not null;
    }

    /// <summary>Bound to the joystick's begin-drag.</summary>
    public void OnDragBegain()
    {
        if (!found || !Steers) return;
        pointerDrags = true;
        BeginDrag();
    }

    private void BeginDrag()
    {
        moverer.Clip = move;
        moverer.Play();
        var centre = _joyBg.Position;
        _moveCenter = new Vector2(centre.X, centre.Y);
    }

    /// <summary>Bound to the joystick's drag; reads the pointer itself.</summary>
    public void OnDragMove()
    {
        if (!found || !Steers) return;
        var pointer = PlayerInput.PointerPosition;
        Aim((new Vector2(pointer.X, pointer.Y) - _moveCenter) / Scale);
    }

    /// <summary>Points the stick by <paramref name="offset"/> from the centre, in reference canvas pixels.</summary>
    private void Aim(Vector2 offset)
    {
        float scale = Scale;
        _mouseToCenterVect = offset;
        _mouseToCenterDistance = Math.Clamp(_mouseToCenterVect.Length(), 0f, MaxDistance);

        var knob = _moveCenter + Vectors.Normalized(_mouseToCenterVect) * _mouseToCenterDistance * scale;
        _joyCenter.Position = new Vector3(knob, 0f);
        var placed = _joyCenter.Position;
        _hor = (placed.X - _moveCenter.X) / (MaxDistance * scale);
        _ver = (placed.Y - _moveCenter.Y) / (MaxDistance * scale);

        float angle = Vectors.AngleBetween(new Vector3(_mouseToCenterVect, 0f), Vector3.UnitY);
        if (_hor < 0f) angle = 360f - angle;
        _rotAngle = angle;
        _forwardTarget = Vector3.Transform(Vector3.UnitZ, Quaternions.FromEuler(0f, angle, 0f));
    }

    /// <summary>Bound to the joystick's end-drag; always handled, so a forced release can reuse it.</summary>
    public void OnDragEnd()
    {
        if (!found) return;
        pointerDrags = false;
        if (Info.gameStatc == GameStatc.Playing && !FailureStands)
        {
            moverer.Pitch = 1f;
            moverer.Clip = stand;
            moverer.Play();
        }
        _hor = 0f;
        _ver = 0f;
        _joyCenter.Position = _joyBg.Position;
    }

    // Window pixels per reference canvas pixel.
    private float Scale => canvasScale?.Scale ?? 1f;

    /// <summary>
    /// The pad's stick as a drag: tilting out of the dead zone begins one, every tilt moves it, and coming
    /// back to rest ends it. A pointer drag under way keeps the joystick; the stick waits until it ends.
    /// </summary>
    private void SteerWithPad()
    {
        var stick = Gamepad.LeftStick;
        float tilt = stick.Length();
        bool tilted = tilt > StickDeadZone;
        if (!padSteers)
        {
            if (!tilted || !Steers || pointerDrags) return;
            padSteers = true;
            BeginDrag();
        }
        if (!tilted || !Steers)
        {
            padSteers = false;
            OnDragEnd();
            return;
        }
        float reach = Math.Clamp((tilt - StickDeadZone) / (1f - StickDeadZone), 0f, 1f);
        Aim(stick / tilt * reach * MaxDistance);
    }

    protected override void OnFrame()
    {
        if (!found) return;
        SteerWithPad();
        if ((_hor != 0f || _ver != 0f) && Steers)
        {
            float d = Math.Clamp(_mouseToCenterDistance / MaxDistance, 0f, 1f);
            moverer.Pitch = 0.8f + 0.3f * d;
            _player.Translate(new Vector3(0f, 0f, FullStep * d));
            // The new heading shows in the next frame's step.
            if (_forwardTarget != Vector3.Zero) _player.Rotation = Quaternions.Facing(_forwardTarget);
            ShaderGlobals.Set("_PlayerPos", new Vector4(_player.Position, 0f));
        }

        if (Info.gameStatc == GameStatc.GamePause)
        {
            OnDragEnd();
            moverer.Stop();
            Info.enableMove = false;
            Info.gameStatc = GameStatc.MainUI;
        }

        if (Info.gameStatc is GameStatc.GameWin or GameStatc.GameFailed)
        {
            OnDragEnd();
            moverer.Stop();
            Info.enableMove = false;
        }

        Hush();

        // A retry after a fall returns to the menus straight from play: the engine must not idle on there.
        if (Info.gameStatc == GameStatc.MainUI && moverer.IsPlaying)
        {
            OnDragEnd();
            moverer.Stop();
        }
    }

    /// <summary>
    /// The falling-fail screen leaves the level in play: the engine falls quiet while it stands and idles
    /// again when play goes on (after its advert, or at once if it was put away).
    /// </summary>
    private void Hush()
    {
        if (Info.gameStatc != GameStatc.Playing)
        {
            hushed = false;
            return;
        }
        if (FailureStands && !hushed)
        {
            OnDragEnd();
            moverer.Stop();
            hushed = true;
        }
        else if (!FailureStands && hushed)
        {
            hushed = false;
            moverer.Pitch = 1f;
            moverer.Clip = stand;
            moverer.Play();
        }
    }
}
