
namespace SignMower.Game;

/// <summary>
/// The mower's blade. Tufts and weeds it enters vanish (they still stand, and still count) and go when
/// it leaves them; a protected flower costs a life, makes the mower smoke and is gone at once.
/// </summary>
public class GrassDestroy : Script
{
    public SceneObject GrassFly01 = null!;
    public SceneObject GrassFly02 = null!;
    public SceneObject BreakSmoke = null!;
    public float flyMaxForce = 5f;
    public float breakTimes;

    private static GameGlobaInfo Info => GameGlobaInfo.Instance;

    protected override void OnFrame()
    {
        // Clippings fly only while the player steers.
        if (!PlayerInput.AnyHeld) GrassFlyON_OFF(false);
        if (Info.gameStatc != GameStatc.Playing && BreakSmoke.IsActive)
        {
            breakTimes = 0f;
            BreakSmoke.IsActive = false;
        }
    }

    protected override void OnOverlapBegin(Collider other)
    {
        switch (other.Tag)
        {
            case Tags.Grass:
            case Tags.Weed:
                var renderer = other.Get<MeshRenderer>();
                if (renderer is not null) renderer.Enabled = false;
                GrassFlyON_OFF(true);
                Info.playerScore++;
                break;
            case Tags.Flower:
                Info.BadDestryed--;
                if (Info.OnVibrate) Device.Vibrate();
                BreakSmoke.IsActive = true;
                SomkeSpeed(0.5f * breakTimes + 0.5f);
                breakTimes++;
                Destroy(other.SceneObject);
                break;
        }
    }

    protected override void OnOverlapEnd(Collider other)
    {
        if (other.HasTag(Tags.Grass) || other.HasTag(Tags.Weed))
        {
            Destroy(other.SceneObject);
            GrassFlyON_OFF(false);
        }
    }

    private void GrassFlyON_OFF(bool ON_OFF)
    {
        Switch(GrassFly01, ON_OFF);
        Switch(GrassFly02, ON_OFF);
    }

    // Emission and speed always change together.
    private void Switch(SceneObject fly, bool on)
    {
        var particles = fly.Get<ParticleEmitter>();
        if (particles is null) return;
        particles.Emission.Enabled = on;
        particles.Settings.InitialSpeed = on ? flyMaxForce : 0f;
    }

    private void SomkeSpeed(float speed)
    {
        var smoke = BreakSmoke.Get<ParticleEmitter>();
        if (smoke is not null) smoke.Settings.Lifetime = speed;
    }
}
