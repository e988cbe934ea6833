using System.Numerics;

namespace SignMower.Autoplay;

/// <summary>
/// A finger on the on-screen joystick, through the engine's next input frame only: it presses on the
/// pad ("Canvas/JoyBg"), drags to steer and lifts. The steering heads the mower where the finger points
/// from the pad's centre (screen right is world +x, screen up is world +z) at a speed that grows with
/// the distance, full at <see cref="FullReach"/> pixels of the reference canvas (the window's pixels
/// times the canvas scale).
/// </summary>
public sealed class Joystick
{
    /// <summary>Reference canvas pixels from the centre at which the mower goes at full speed.</summary>
    public const float FullReach = 100f;

    /// <summary>The least push that still turns the mower; it moves it by a ten-thousandth of a unit.</summary>
    public const float TurnOnly = 0.0015f;

    private readonly Engine engine;
    private Vector2 centre;
    private Canvas? canvas;

    public Joystick(Engine engine) => this.engine = engine;

    public bool IsPressed { get; private set; }

    /// <summary>The press has turned into a drag, so the steering hears every move of the finger.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>
    /// The least speed a steer asks for: until the press has become a drag, the finger has to travel the
    /// pointer router's drag threshold before the steering hears anything.
    /// </summary>
    public float LeastSpeed => IsDragging ? 0f : (engine.System<PointerRouter>().DragThreshold + 1f) / (FullReach * CanvasScale);

    // Window pixels per reference canvas pixel: the drag threshold counts in the former, the steering in the latter.
    private float CanvasScale
    {
        get
        {
            if (canvas is null || canvas.IsDestroyed) canvas = SceneObject.Find("Canvas")?.Get<Canvas>();
            return canvas?.Scale is > 0f and var scale ? scale : 1f;
        }
    }

    /// <summary>The pad, while it is shown.</summary>
    public static SceneObject? Pad()
    {
        var pad = SceneObject.Find("Canvas")?.Transform.Find("JoyBg");
        return pad is not null && pad.SceneObject.IsActiveInTree ? pad.SceneObject : null;
    }

    /// <summary>Presses on the pad's centre; false when the pad is hidden or something covers its centre.</summary>
    public bool Press()
    {
        var pad = Pad();
        if (pad is null) return false;
        var at = pad.Transform.Position;
        centre = new Vector2(at.X, at.Y);
        if (!UiControls.Reaches(engine, centre, pad)) return false;
        var next = engine.Input.Next;
        next.PointerPosition = centre;
        next.PointerPressed = true;
        IsPressed = true;
        return true;
    }

    /// <summary>
    /// Steers toward <paramref name="heading"/> (world x, z) at <paramref name="speed"/> of full (0..1); a
    /// speed of 0 puts the finger back on the centre, which stops the mower without lifting.
    /// </summary>
    public void Steer(Vector2 heading, float speed)
    {
        if (!IsPressed) return;
        float reach = speed <= 0f ? 0f : Math.Clamp(Math.Max(speed, LeastSpeed), 0f, 1f) * FullReach * CanvasScale;
        var dir = heading.LengthSquared() > 1e-12f ? Vector2.Normalize(heading) : Vector2.Zero;
        engine.Input.Next.PointerPosition = centre + dir * reach;
        engine.Input.Next.PointerPressed = true;
        if (reach > 0f && dir != Vector2.Zero) IsDragging = true;
    }

    public void Release()
    {
        if (!IsPressed) return;
        engine.Input.Next.PointerPressed = false;
        IsPressed = false;
        IsDragging = false;
    }
}
