using System.Numerics;
using SignMower.Platform;

namespace SignMower.Game;

/// <summary>The store's preview mower: turns slowly while the store wants it to, otherwise stands at a fixed yaw.</summary>
public class StoreCarControl : MonoBehaviour
{
    /// <summary>Degrees per frame.</summary>
    public int speed = 1;

    protected override void Update()
    {
        if (GameGlobaInfo.Instance.OnModelRotate)
        {
            transform.Rotate(new Vector3(0f, speed, 0f));
        }
        else
        {
            // 600 degrees is a yaw of 240: the pose the preview was composed for.
            transform.eulerAngles = new Vector3(0f, 600f, 0f);
        }
    }
}
