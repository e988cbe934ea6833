using System.Globalization;

namespace SignMower.Game;

/// <summary>
/// The mower's look: a skin is a body texture with a body colour and a colour for the other parts, put on
/// two shared materials so every mower drawn with them changes at once. Skins 0..15 come from the tables
/// set on the component; −1, −2 and −3 are colour pairs on the first texture. The choice is remembered
/// under "CurMowerSkin" and put on again at the next start.
/// </summary>
public class MowerStyle : Script
{
    public static MowerStyle Instance = null!;

    public Material mowerBody = null!;
    public Material mowerOther = null!;
    public Texture[] mowerBodyTex = Array.Empty<Texture>();
    public string[] mowerBodyColor = Array.Empty<string>();
    public string[] mowerOtherColor = Array.Empty<string>();

    protected override void OnFirstFrame()
    {
        Instance = this;
        ChangeStyle(Settings.ReadInt(SaveKeys.CurMowerSkin, -1));
    }

    /// <summary>Puts on the look of a skin number and stores the number, whatever it is; below −3 only the number is stored.</summary>
    public void ChangeStyle(int number)
    {
        switch (number)
        {
            case -1: ChangeStyle("CD0000", "161616"); break;
            case -2: ChangeStyle("C3C3C3", "161616"); break;
            case -3: ChangeStyle("C3C3C3", "0C9100"); break;
            case >= 0:
                ChangerSkin(mowerBodyTex[number]);
                ChangeColor(mowerBodyColor[number]);
                ChangeOtherColor(mowerOtherColor[number]);
                break;
        }
        Settings.Write(SaveKeys.CurMowerSkin, number);
    }

    /// <summary>The first texture with two colours; nothing is stored.</summary>
    public void ChangeStyle(string colorBody, string colorOther)
    {
        ChangerSkin(mowerBodyTex[0]);
        ChangeColor(colorBody);
        ChangeOtherColor(colorOther);
    }

    private void ChangerSkin(Texture texture) => mowerBody.Texture = texture;

    // The texts are RRGGBB; "00" makes them RRGGBBAA, so every applied colour has alpha 0. The mower's
    // materials are opaque, which is why that alpha never hides it.
    private void ChangeColor(string color) => mowerBody.Color = HexToColor(color + "00");

    private void ChangeOtherColor(string color) => mowerOther.Color = HexToColor(color + "00");

    /// <summary>Decodes RRGGBBAA (either letter case) into a colour of byte / 255 components.</summary>
    public static Color HexToColor(string hex)
    {
        byte Pair(int at) => byte.Parse(hex.Substring(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Color(Pair(0) / 255f, Pair(2) / 255f, Pair(4) / 255f, Pair(6) / 255f);
    }
}
