using System.Numerics;

namespace SignMower.Game;

/// <summary>
/// Keyboard steering of the object that carries it: W, S, A and D turn it towards world +z, −z, −x and
/// +x and drive it forward, each key on its own, in that order; the arrow keys are the same four keys
/// (Up is W, Down S, Left A, Right D). Holding Space triples the speed. The keys
/// steer only when the joystick could (see <see cref="TeachMove.Steers"/>): never on the start screen or
/// during the opening flight. A phone without keys never reaches it.
/// </summary>
public class MoveControl : Script
{
    /// <summary>True: normal speed (one unit a second); false while Space is held (three).</summary>
    public bool KeepSpeed = true;

    /// <summary>How fast the heading turns towards the key's direction.</summary>
    public float rotSpeed = 3f;

    protected override void OnFrame()
    {
        if (TeachMove.Steers) Drive();
        if (PlayerInput.WasKeyPressed(Key.Space)) KeepSpeed = false;
        if (PlayerInput.WasKeyReleased(Key.Space)) KeepSpeed = true;
    }

    private void Drive()
    {
        float dt = Clock.FrameSeconds;
        float s = KeepSpeed ? dt : 3f * dt;
        float turn = Math.Clamp(rotSpeed * dt, 0f, 1f);

        if (Held(Key.W, Key.ArrowUp))
        {
            Transform.Translate(new Vector3(0f, 0f, s));
            TurnTowards(Vector3.UnitZ, turn);
        }
        if (Held(Key.S, Key.ArrowDown))
        {
            TurnTowards(-Vector3.UnitZ, turn);
            Transform.Translate(new Vector3(0f, 0f, s));
        }
        if (Held(Key.A, Key.ArrowLeft))
        {
            TurnTowards(-Vector3.UnitX, turn);
            Transform.Translate(new Vector3(0f, 0f, s));
        }
        if (Held(Key.D, Key.ArrowRight))
        {
            TurnTowards(Vector3.UnitX, turn);
            Transform.Translate(new Vector3(0f, 0f, s));
        }
    }

    // A key and its arrow held together are one key: the mower does not go twice as fast.
    private static bool Held(Key letter, Key arrow) => PlayerInput.IsKeyHeld(letter) || PlayerInput.IsKeyHeld(arrow);

    private void TurnTowards(Vector3 direction, float t) =>
        Transform.Rotation = Quaternions.Slerp(Transform.Rotation, Quaternions.Facing(direction), t);
}
