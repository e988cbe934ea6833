
namespace SignMower.Content;

/// <summary>The game's interface measures, in canvas units of the 1080 x 1920 reference.</summary>
public static class UiStyle
{
    public const float RadiusSmall = 16f;
    public const float RadiusMedium = 28f;
    public const float RadiusLarge = 48f;

    /// <summary>Fully round ends for a pill-shaped button or bar of this height.</summary>
    public static float Pill(float height) => height * 0.5f;

    public const int TitleSize = 84;
    public const int HeadingSize = 60;
    public const int BodySize = 44;
    public const int CaptionSize = 32;

    public const float ButtonHeight = 150f;
    public const float Margin = 48f;
}
