using System.Numerics;

namespace SignMower.Game;

/// <summary>The store's preview mower: turns slowly while the store wants it to, otherwise stands at a fixed yaw.</summary>
public class StoreCarControl : Script
{
    /// <summary>Degrees per frame.</summary>
    public int speed = 1;

    protected override void OnFrame()
    {
        if (GameGlobaInfo.Instance.OnModelRotate)
        {
            Transform.Rotate(new Vector3(0f, speed, 0f));
        }
        else
        {
            // 600 degrees is a yaw of 240: the pose the preview was composed for.
            Transform.EulerAngles = new Vector3(0f, 600f, 0f);
        }
    }
}
