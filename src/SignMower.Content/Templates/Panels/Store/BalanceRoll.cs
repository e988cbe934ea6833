using System.Globalization;
using System.Numerics;

namespace SignMower.Content;

/// <summary>
/// The balance the player sees: it rolls towards the number in <see cref="Source"/> (the store's own,
/// hidden label) over about half a second and swells a little while it rolls, so a payment or a purchase
/// is felt. It starts on the number itself each time it is shown.
/// </summary>
public sealed class BalanceRoll : Script
{
    public Text Source = null!;
    public Text Shown = null!;

    /// <summary>The share of the remaining difference that goes in a second.</summary>
    public float Speed = 9f;

    [NonSerialized] private float value;
    [NonSerialized] private bool placed;

    protected override void OnEnabled() => placed = false;

    protected override void OnFrame()
    {
        if (!int.TryParse(Source.Content, NumberStyles.Integer, CultureInfo.InvariantCulture, out int target)) return;
        if (!placed)
        {
            value = target;
            placed = true;
        }
        float gap = target - value;
        float step = gap * Math.Clamp(Speed * Clock.FrameSeconds, 0f, 1f);
        // At least one coin a frame, so the roll always ends.
        if (MathF.Abs(step) < 1f) step = MathF.Min(1f, MathF.Abs(gap)) * MathF.Sign(gap);
        value += step;
        Shown.Content = ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);
        float swell = MathF.Abs(target - value) > 0.5f ? 1.12f : 1f;
        Transform.LocalScale = Vector3.Lerp(Transform.LocalScale, new Vector3(swell, swell, 1f), 0.3f);
    }
}
