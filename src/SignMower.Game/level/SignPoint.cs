
namespace SignMower.Game;

/// <summary>
/// A sign point on the map: the mower driving over it lights it up with a sound and a short vibration,
/// once. The vibration does not ask the settings.
/// </summary>
public class SignPoint : Script
{
    public bool isTrigger;
    public SceneObject pointLight = null!;
    public bool shark;
    public float timer = 0.1f;

    protected override void OnCreated() => pointLight.IsActive = false;

    protected override void OnOverlapBegin(Collider other)
    {
        if (!other.HasTag(Tags.Mower) || isTrigger) return;
        GameGlobaInfo.Instance.CollectioncurNum++;
        isTrigger = true;
        pointLight.IsActive = true;
        Destroy(pointLight, 3f);
        Destroy(this, 3f);
        var audio = AudioManager.Instance;
        if (audio.Exists()) audio.PlayUIClip(audio.SignPoint);
        shark = true;
    }

    protected override void OnFrame()
    {
        if (!shark) return;
        if (timer > 0f)
        {
            timer -= Clock.FrameSeconds;
            Device.Vibrate();
        }
        else
        {
            shark = false;
            timer = 0.1f;
        }
    }
}
