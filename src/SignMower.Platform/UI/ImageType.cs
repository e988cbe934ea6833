namespace SignMower.Platform;

public enum ImageType
{
    Simple,
    /// <summary>Drawn like Simple: sprites carry no borders here.</summary>
    Sliced,
    /// <summary>Only <see cref="Image.fillAmount"/> of the picture is drawn, as <see cref="Image.fillMethod"/> says.</summary>
    Filled,
}
