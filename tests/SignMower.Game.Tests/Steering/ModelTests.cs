using System.Numerics;
using SignMower.Platform;

namespace SignMower.Game.Tests.Steering;

public class ModelTests
{
    private static bool[] Shown() => Opening.Mower.GetComponent<MowerControl>()!.Mowers.Select(m => m.activeSelf).ToArray();

    [Theory]
    [InlineData(0, new[] { true, false, false })]
    [InlineData(1, new[] { false, true, false })]
    [InlineData(2, new[] { false, false, true })]
    [InlineData(3, new[] { false, false, false })]
    [InlineData(-1, new[] { false, false, false })]
    public void SwitchMowerShowsExactlyTheChosenModelAndAnIndexOutsideHidesAll(int index, bool[] shown)
    {
        Opening.Boot();
        Opening.Mower.GetComponent<MowerControl>()!.SwitchMower(index);
        Assert.Equal(shown, Shown());
    }

    [Fact]
    public void TheMowerComesWithTheSavedModel()
    {
        Opening.Boot(keys: store => store.SetInt(SaveKeys.PlayerMowerCur, 2));
        Assert.Equal(new[] { false, false, true }, Shown());
    }

    [Fact]
    public void ThePreviewTurnsOneDegreeAFrameWhileRotationIsOn()
    {
        var run = Opening.Boot();
        var preview = new GameObject("Preview").AddComponent<StoreCarControl>();
        run.Step();
        var before = preview.transform.rotation;

        run.Step(10);

        Assert.Equal(10f, Quaternions.Angle(before, preview.transform.rotation), 2);
        Assert.True(Vector3.Dot(preview.transform.up, Vector3.UnitY) > 0.9999f);
    }

    [Fact]
    public void WithRotationOffThePreviewStandsAtAYawOf240()
    {
        var run = Opening.Boot();
        run.State.OnModelRotate = false;
        var preview = new GameObject("Preview").AddComponent<StoreCarControl>();
        preview.transform.eulerAngles = new Vector3(10f, 20f, 30f);

        run.Step(3);

        Assert.True(Quaternions.Angle(Quaternions.Euler(0f, 240f, 0f), preview.transform.rotation) < 0.01f);
    }
}
