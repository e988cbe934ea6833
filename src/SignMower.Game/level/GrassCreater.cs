using System.Numerics;
using SignMower.Platform;
using Random = SignMower.Platform.Random;

namespace SignMower.Game;

/// <summary>
/// Makes the lawn of a level from its grass picture when the map is created — 100 x 50 tufts, red pixels
/// becoming weeds, with a few protected flowers on weeds — and then keeps the weed counts, the weed
/// proportion and the sign plane's opacity up to date while the level is played.
/// </summary>
public class GrassCreater : MonoBehaviour
{
    private const int Columns = 100;
    private const int Rows = 50;

    public GameObject[] RawGrasses = Array.Empty<GameObject>();
    public GameObject[] Weeds = Array.Empty<GameObject>();
    public Material signPlane = null!;
    public Texture2D? GrassData;
    public Material[] grassMaterials = Array.Empty<Material>();
    public GameObject container = null!;
    public GameObject Flower = null!;
    public int flowerNum = 3;
    public bool createFlower = true;

    private static GameGlobaInfo Info => GameGlobaInfo.Instance;

    // The map is created active, so this runs inside its creation, after the level's values are in place.
    protected override void Awake()
    {
        var n = Info.SignIndex;
        GrassData = Resources.Load<Texture2D>("GrassData/Data" + n);
        if (GrassData is null) Debug.LogError($"grass picture 'GrassData/Data{n}' is missing; the lawn is plain grass");
        CreateWithTexture();
        Info.WeedsNum = GameObject.CountWithTag("Weed");
        CreateFlower();

        var sign = Resources.Load<Texture2D>("Signs/level" + n);
        signPlane.mainTexture = sign;
        signPlane.color = signPlane.color with { a = 0f };
    }

    protected override void Update()
    {
        if (Info.gameStatc == GameStatc.Playing)
        {
            Info.WeedsCurNum = GameObject.CountWithTag("Weed");
            // A lawn without weeds cannot be won by mowing; keep the proportion a number.
            Info.weedsProportion = Info.WeedsNum == 0 ? 1f : (float)Info.WeedsCurNum / Info.WeedsNum;
            signPlane.DOFade((1f - Info.weedsProportion) * 80f / 255f, 1f);
        }
        if (Input.GetKey(KeyCode.Space))
        {
            Info.WeedsNum = GameObject.CountWithTag("Weed");
            Debug.LogError("weedsed is " + Info.WeedsNum);
        }
    }

    private void CreateWithTexture()
    {
        ChangeGrass();
        var parent = container.transform;
        var grass = RawGrasses[0];
        var weed = Weeds[0];
        float z = -5f;
        for (int r = 0; r < Rows; r++)
        {
            float x = -5f;
            for (int c = 0; c < Columns; c++)
            {
                bool isWeed = GrassData is not null && Mathf.ToByte(GrassData.GetPixel(5 * c, 10 * r).r) != 0;
                var template = isWeed ? weed : grass;
                float jitter = Random.Range(0.01f, 0.09f);
                Instantiate(template, new Vector3(x + jitter, 0f, z), template.transform.rotation, parent);
                x += 0.1f;
            }
            z += 0.2f;
        }
    }

    private void ChangeGrass()
    {
        int index = Info.GrassIndex;
        if (index != 0 && index != 1) return;
        foreach (var grass in RawGrasses)
        {
            var renderer = grass.GetComponent<MeshRenderer>();
            if (renderer is not null) renderer.sharedMaterial = grassMaterials[index];
        }
    }

    private void CreateFlower()
    {
        var weeds = GameObject.FindGameObjectsWithTag("Weed");
        Info.BadDestryed = flowerNum;
        if (flowerNum < 1) return;
        // Flowers stand on weeds; a lawn without weeds gets none.
        if (weeds.Length == 0) return;
        var template = Flower.transform;
        var angles = template.eulerAngles;
        for (int i = 0; i < flowerNum; i++)
        {
            var index = Random.Range(0, Info.WeedsNum);
            var at = weeds[index].transform.position;
            if (!createFlower) continue;
            var flower = Instantiate(Flower, new Vector3(at.X, 0f, at.Z), template.rotation);
            flower.transform.eulerAngles = new Vector3(angles.X, Random.Range(0f, 360f), angles.Z);
            float s = Random.Range(3f, 6f) / 10f;
            flower.transform.localScale = new Vector3(s, s + 0.8f, s);
            flower.transform.SetParent(container.transform, true);
        }
    }
}
