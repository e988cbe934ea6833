using System.Numerics;

namespace SignMower.Desktop.Tests;

public class SoftShadowTests
{
    private const float Drop = 10f, Softness = 14f, Strength = 0.28f;

    /// <summary>
    /// Shapes the interface casts shadows from: a wide card, a pill, a sharp rectangle, a disc, and one too small
    /// for the hidden middle. Every point round them must get, from exactly one band, the alpha the stacked copies
    /// would give; a point no band covers must be hidden by an opaque shape or lie outside every copy.
    /// </summary>
    [Theory]
    [InlineData(1000f, 220f, 60f, false)]
    [InlineData(1000f, 220f, 60f, true)]
    [InlineData(300f, 90f, 45f, true)]
    [InlineData(200f, 120f, 0f, true)]
    [InlineData(150f, 150f, 75f, false)]
    [InlineData(150f, 150f, 75f, true)]
    [InlineData(16f, 12f, 6f, true)]
    public void EachPointBlendsOnceWithTheAlphaOfItsStackedCopies(float width, float height, float radius, bool opaque)
    {
        var shape = RoundedBox.Of(new Rect(100f, 200f, width, height), radius);
        var bands = new List<SoftShadow.Band>();
        SoftShadow.Bands(shape, Drop, Softness, Strength, opaque, bands);

        var faults = new List<string>();
        // Off the pixel grid, so no sample sits exactly on an edge.
        for (float x = 80.37f; x < 120f + width; x += 1.31f)
        {
            for (float y = 170.41f; y < 220f + height; y += 1.29f)
            {
                var p = new Vector2(x, y);
                float clear = 1f;
                for (int i = 1; i <= SoftShadow.Layers; i++)
                    if (SoftShadow.Layer(shape, i, Drop, Softness).Contains(p)) clear *= 1f - SoftShadow.LayerAlpha(i, Strength);
                float stacked = 1f - clear;
                var covering = bands.Where(b => b.Contains(p)).ToList();
                if (covering.Count > 1) faults.Add($"{p}: blended {covering.Count} times");
                else if (covering.Count == 1 && MathF.Abs(covering[0].Alpha - stacked) > 1e-5f) faults.Add($"{p}: alpha {covering[0].Alpha}, stacked {stacked}");
                else if (covering.Count == 0 && stacked > 0f && !(opaque && shape.Contains(p))) faults.Add($"{p}: left out, stacked {stacked}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(10)));
    }

    [Fact]
    public void AnOpaqueCardDrawsOnlyARimOfItsShadow()
    {
        var shape = RoundedBox.Of(new Rect(0f, 0f, 1000f, 220f), 60f);
        var bands = new List<SoftShadow.Band>();
        SoftShadow.Bands(shape, Drop, Softness, Strength, opaqueAbove: true, bands);

        Assert.All(bands, b => Assert.NotNull(b.Inner));
        float drawn = bands.Sum(b => Area(b.Outer) - Area(b.Inner!.Value));
        Assert.True(drawn < 0.25f * Area(shape), $"drawn {drawn:0} px² of a {Area(shape):0} px² card");
    }

    private static float Area(RoundedBox box) =>
        box.Rect.Width * box.Rect.Height - (4f - MathF.PI) * box.Radius * box.Radius;
}
