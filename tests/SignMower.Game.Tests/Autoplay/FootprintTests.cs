using System.Numerics;
using SignMower.Autoplay;

namespace SignMower.Game.Tests.Autoplay;

public class FootprintTests
{
    // A flower's box, 0.2 wide, turned 45 degrees: its corners reach 0.1414 from its centre along x and z.
    [Theory]
    [InlineData(0.38f, 0f, true)]     // the blade's edge (0.25 off) passes the turned corner (0.141)
    [InlineData(0.40f, 0f, false)]
    [InlineData(0.30f, 0.30f, true)]  // diagonally the blade's corner reaches into the flower's flat side
    [InlineData(0.36f, 0.36f, false)] // but not that far: the flat side stands 0.1 from the centre
    public void ATurnedBoxIsSeenByItsOwnOutlineNotItsBounds(float dx, float dz, bool overlaps)
    {
        var host = HeadlessHost.Create();
        host.Engine.MakeCurrent();
        var flower = new SceneObject("Flower");
        flower.Transform.Position = new Vector3(1f, 0f, 2f);
        flower.Transform.EulerAngles = new Vector3(0f, 45f, 0f);
        var box = flower.Add<BoxCollider>();
        box.Size = new Vector3(0.2f, 0.3f, 0.2f);

        var print = Footprint.Of(box);

        Assert.Equal(overlaps, print.Overlaps(new Vector2(1f + dx, 2f + dz), new Vector2(0.25f, 0.25f)));
    }
}
