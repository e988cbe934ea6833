using SignMower.Platform;

namespace SignMower.Game;

/// <summary>
/// The mower's blade. Tufts and weeds it enters vanish (they still stand, and still count) and go when
/// it leaves them; a protected flower costs a life, makes the mower smoke and is gone at once.
/// </summary>
public class GrassDestroy : MonoBehaviour
{
    public GameObject GrassFly01 = null!;
    public GameObject GrassFly02 = null!;
    public GameObject BreakSmoke = null!;
    public float flyMaxForce = 5f;
    public float breakTimes;

    private static GameGlobaInfo Info => GameGlobaInfo.Instance;

    protected override void Update()
    {
        // Clippings fly only while the player steers.
        if (!Input.anyKey) GrassFlyON_OFF(false);
        if (Info.gameStatc != GameStatc.Playing && BreakSmoke.activeSelf)
        {
            breakTimes = 0f;
            BreakSmoke.SetActive(false);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        switch (other.tag)
        {
            case "Grass":
            case "Weed":
                var renderer = other.GetComponent<MeshRenderer>();
                if (renderer is not null) renderer.enabled = false;
                GrassFlyON_OFF(true);
                Info.playerScore++;
                break;
            case "UnableDestryed":
                Info.BadDestryed--;
                if (Info.OnVibrate) Handheld.Vibrate();
                BreakSmoke.SetActive(true);
                SomkeSpeed(0.5f * breakTimes + 0.5f);
                breakTimes++;
                Destroy(other.gameObject);
                break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Grass") || other.CompareTag("Weed"))
        {
            Destroy(other.gameObject);
            GrassFlyON_OFF(false);
        }
    }

    private void GrassFlyON_OFF(bool ON_OFF)
    {
        Switch(GrassFly01, ON_OFF);
        Switch(GrassFly02, ON_OFF);
    }

    // Emission and speed always change together.
    private void Switch(GameObject fly, bool on)
    {
        var particles = fly.GetComponent<ParticleSystem>();
        if (particles is null) return;
        particles.emission.enabled = on;
        particles.main.startSpeed = on ? flyMaxForce : 0f;
    }

    private void SomkeSpeed(float speed)
    {
        var smoke = BreakSmoke.GetComponent<ParticleSystem>();
        if (smoke is not null) smoke.main.startLifetime = speed;
    }
}
