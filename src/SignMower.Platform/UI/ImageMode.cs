namespace SignMower.Platform.UI;

public enum ImageMode
{
    Plain,
    /// <summary>Drawn like Simple: sprites carry no borders here.</summary>
    NineSlice,
    /// <summary>Only <see cref="Image.Fill"/> of the picture is drawn, as <see cref="Image.FillShape"/> says.</summary>
    Filled,
}
