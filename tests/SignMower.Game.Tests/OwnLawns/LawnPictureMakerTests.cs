/*
 * Tests LawnPictureMaker with drawn pictures whose figure is also known as a formula. Figure pairs
 * each picture with a predicate over u and v, both 0 to 1 across the lawn's square, and the main
 * test compares that predicate with the weeds of the made lawn, cell by cell. The other tests
 * cover the pictures that are refused and the reason given, making the same lawn again from its
 * sign, and the margin left round a picture that is not square.
 */
using static SignMower.Tests.Support.TestPictures;

namespace SignMower.Game.Tests.OwnLawns;

public class LawnPictureMakerTests
{
    private static readonly (byte, byte, byte, byte) White = (255, 255, 255, 255);
    private static readonly (byte, byte, byte, byte) Ink = (20, 30, 60, 255);

    /// <summary>
    /// Every name here needs an arm in Figure, which throws for a name it does not know.
    /// </summary>
    public static TheoryData<string> Figures => new() { "disc", "ring", "strokes", "photo", "light disc on dark", "logo on transparency", "wide drawing" };

    /// <summary>Each picture with the test of "inside its figure" on the lawn's square.</summary>
    private static (Picture Picture, Func<double, double, bool> Inside) Figure(string name) => name switch
    {
        "disc" => (Draw(640, 640, (u, v) => Distance(u, v) < 0.3 ? Ink : White), (u, v) => Distance(u, v) < 0.3),
        "ring" => (Draw(500, 500, (u, v) => Distance(u, v) is > 0.3 and < 0.42 ? Ink : White), (u, v) => Distance(u, v) is > 0.3 and < 0.42),
        "strokes" => (Draw(900, 900, (u, v) => Stroke(u, v) ? Ink : White), Stroke),
        // A face-like dark oval on a soft vertical gradient, with a little shading, in a landscape photo.
        "photo" => (Draw(1200, 900, (u, v) =>
        {
            // Within the oval u runs from 0.34 to 0.66, so the face's g is 60 to 69, while the
            // background starts at 150: the gradient never comes near the figure's shade.
            bool face = Oval(u, v);
            byte g = face ? (byte)(50 + 30 * u) : (byte)(150 + 90 * v);
            return (g, (byte)(g * 0.95), (byte)(g * 0.9), 255);
        }), Oval),
        "light disc on dark" => (Draw(400, 400, (u, v) => Distance(u, v) < 0.25 ? ((byte)250, (byte)240, (byte)200, (byte)255) : ((byte)40, (byte)40, (byte)50, (byte)255)), (u, v) => Distance(u, v) < 0.25),
        "logo on transparency" => (Draw(300, 300, (u, v) => Distance(u, v) < 0.28 ? ((byte)200, (byte)30, (byte)30, (byte)255) : ((byte)0, (byte)0, (byte)0, (byte)0)), (u, v) => Distance(u, v) < 0.28),
        // Twice as wide as high: it fills the square's width, with empty bands above and below.
        "wide drawing" => (Draw(1000, 500, (u, v) => Math.Abs(u - 0.5) < 0.35 && Math.Abs(v - 0.5) < 0.08 ? Ink : White), (u, v) => Math.Abs(u - 0.5) < 0.35 && Math.Abs(v - 0.5) < 0.08),
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// Three upright bars, 0.08 wide, and a crossbar between the first two. The point (0.3, 0.5) is
    /// inside by the crossbar, (0.6, 0.5) is outside.
    /// </summary>
    private static bool Stroke(double u, double v) =>
        // An "H" and an "I", as thick pen strokes.
        (v is > 0.3 and < 0.7 && (Math.Abs(u - 0.2) < 0.04 || Math.Abs(u - 0.45) < 0.04 || Math.Abs(u - 0.75) < 0.04))
        || (u is > 0.2 and < 0.45 && Math.Abs(v - 0.5) < 0.04);

    /// <summary>
    /// An ellipse about the centre with half axes 0.16 and 0.22, so it reaches from 0.28 to 0.72 in
    /// v.
    /// </summary>
    private static bool Oval(double u, double v) => Math.Pow((u - 0.5) / 0.16, 2) + Math.Pow((v - 0.5) / 0.22, 2) < 1;

    [Theory]
    [MemberData(nameof(Figures))]
    public void TheWeedsStandWhereThePicturesFigureStands(string name)
    {
        var (picture, inside) = Figure(name);

        var made = LawnPictureMaker.Make(picture);

        // The refusal text is the failure message, so a picture refused by mistake tells its
        // reason.
        Assert.True(made.Lawn is not null, made.Refusal);
        var lawn = made.Lawn!;
        Assert.Equal((500, 500), (lawn.Grass.Width, lawn.Grass.Height));
        Assert.Equal((100, 100), (lawn.Sign.Width, lawn.Sign.Height));
        int expected = 0, weeds = 0, wrong = 0;
        for (int r = 0; r < 50; r++)
            for (int c = 0; c < 100; c++)
            {
                var (u, v) = CellCentre(c, r);
                bool figure = inside(u, v), weed = IsWeed(lawn.Grass, c, r);
                if (figure) expected++;
                if (weed) weeds++;
                // Counts a missing weed and a surplus one alike. With 400 expected cells the limit
                // below is 400 * 0.15 + 10 = 70.
                if (figure != weed) wrong++;
            }
        Assert.Equal(weeds, lawn.Weeds);
        Assert.InRange(lawn.Weeds, LawnPictureMaker.MinWeeds, LawnPictureMaker.MaxWeeds);
        // Only cells on the figure's edge may go either way.
        Assert.True(wrong <= expected * 0.15 + 10, $"{name}: {wrong} cells disagree with the figure of {expected} ({weeds} weeds)");
    }

    /// <summary>
    /// The second value is only a fragment of the refusal, so the rest of its wording may change.
    /// The dark side of "half and half" would take 2500 of the 5000 cells, hence too large.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "one colour", "只有一种颜色" },
        { "noise", "图案太大" },
        { "a speck", "图案太小" },
        { "half and half", "图案太大" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void APictureWithoutAFigureOfAFewHundredWeedsIsRefusedSayingWhy(string name, string says)
    {
        // The fixed seed gives the same noise in each run, so the outcome cannot vary by chance.
        var noise = new Random(7);
        var picture = name switch
        {
            "one colour" => Draw(320, 200, (_, _) => ((byte)90, (byte)160, (byte)70, (byte)255)),
            "noise" => Draw(100, 100, (_, _) => { var g = (byte)noise.Next(256); return (g, g, g, 255); }),
            "a speck" => Draw(800, 800, (u, v) => Distance(u, v) < 0.02 ? Ink : White),
            "half and half" => Draw(600, 600, (u, _) => u < 0.5 ? Ink : White),
            _ => throw new ArgumentException(name),
        };

        var made = LawnPictureMaker.Make(picture);

        Assert.Null(made.Lawn);
        Assert.Contains(says, made.Refusal, StringComparison.Ordinal);
    }

    [Fact]
    public void TheKeptSignPictureMakesTheSameLawnAgain()
    {
        var (picture, _) = Figure("photo");
        var first = LawnPictureMaker.Make(picture).Lawn!;

        var again = LawnPictureMaker.FromSign(first.Sign).Lawn!;

        Assert.Equal(first.Weeds, again.Weeds);
        // Compared byte for byte: the 100 x 100 sign alone must be enough to bring the lawn back,
        // not just a similar weed count.
        Assert.Equal(first.Grass.Rgba, again.Grass.Rgba);
    }

    [Fact]
    public void TheMarginOfAPictureThatIsNotSquareIsClearInTheSignAndGrassOnTheLawn()
    {
        var (picture, _) = Figure("wide drawing");

        var lawn = LawnPictureMaker.Make(picture).Lawn!;

        // The top and bottom quarters of the square are the margin.
        Assert.Equal(0, lawn.Sign.Rgba[(5 * 100 + 50) * 4 + 3]);
        // Four bytes a pixel, row after row: the + 3 picks the alpha of column 50, row 50, which
        // lies on the picture itself.
        Assert.Equal(255, lawn.Sign.Rgba[(50 * 100 + 50) * 4 + 3]);
        // The centres of cell rows 2 and 47 lie at 0.05 and 0.95 of the height, well inside the
        // two margins.
        for (int c = 0; c < 100; c++)
        {
            Assert.False(IsWeed(lawn.Grass, c, 2));
            Assert.False(IsWeed(lawn.Grass, c, 47));
        }
    }
}
