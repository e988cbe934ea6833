using System.Numerics;
using SignMower.Platform;

namespace SignMower.Game;

/// <summary>
/// Keyboard steering of the object that carries it: W, S, A and D turn it towards world +z, −z, −x and
/// +x and drive it forward, each key on its own, in that order; holding Space triples the speed. It runs
/// in every game state, beside the joystick; a phone without keys never reaches it.
/// </summary>
public class MoveControl : MonoBehaviour
{
    /// <summary>True: normal speed (one unit a second); false while Space is held (three).</summary>
    public bool KeepSpeed = true;

    /// <summary>How fast the heading turns towards the key's direction.</summary>
    public float rotSpeed = 3f;

    protected override void Update()
    {
        float dt = Time.deltaTime;
        float s = KeepSpeed ? dt : 3f * dt;
        float turn = Math.Clamp(rotSpeed * dt, 0f, 1f);

        if (Input.GetKey(KeyCode.W))
        {
            transform.Translate(new Vector3(0f, 0f, s));
            TurnTowards(Vector3.UnitZ, turn);
        }
        if (Input.GetKey(KeyCode.S))
        {
            TurnTowards(-Vector3.UnitZ, turn);
            transform.Translate(new Vector3(0f, 0f, s));
        }
        if (Input.GetKey(KeyCode.A))
        {
            TurnTowards(-Vector3.UnitX, turn);
            transform.Translate(new Vector3(0f, 0f, s));
        }
        if (Input.GetKey(KeyCode.D))
        {
            TurnTowards(Vector3.UnitX, turn);
            transform.Translate(new Vector3(0f, 0f, s));
        }

        if (Input.GetKeyDown(KeyCode.Space)) KeepSpeed = false;
        if (Input.GetKeyUp(KeyCode.Space)) KeepSpeed = true;
    }

    private void TurnTowards(Vector3 direction, float t) =>
        transform.rotation = Quaternions.Slerp(transform.rotation, Quaternions.LookRotation(direction), t);
}
