/*
 * Checks which mower model is visible, chosen by index or from the saved setting, and how the
 * preview model turns. The mower tests read the active flags of the MowerControl, while the
 * preview tests put a StoreCarControl on an object of their own in a booted game and step it.
 */
using System.Numerics;

namespace SignMower.Game.Tests.Steering;

public class ModelTests
{
    /// <summary>
    /// The flags come in the order of Mowers, so a flag's place is the model's index.
    /// </summary>
    private static bool[] Shown() => Opening.Mower.Get<MowerControl>()!.Mowers.Select(m => m.IsActive).ToArray();

    [Theory]
    [InlineData(0, new[] { true, false, false })]
    [InlineData(1, new[] { false, true, false })]
    [InlineData(2, new[] { false, false, true })]
    [InlineData(3, new[] { false, false, false })]
    [InlineData(-1, new[] { false, false, false })]
    public void SwitchMowerShowsExactlyTheChosenModelAndAnIndexOutsideHidesAll(int index, bool[] shown)
    {
        Opening.Boot();
        // With three models the valid indexes are 0 to 2; 3 and -1 must hide them all without
        // throwing.
        Opening.Mower.Get<MowerControl>()!.SwitchMower(index);
        Assert.Equal(shown, Shown());
    }

    [Fact]
    public void TheMowerComesWithTheSavedModel()
    {
        Opening.Boot(keys: store => store.Write(SaveKeys.PlayerMowerCur, 2));
        Assert.Equal(new[] { false, false, true }, Shown());
    }

    [Fact]
    public void ThePreviewTurnsOneDegreeAFrameWhileRotationIsOn()
    {
        var run = Opening.Boot();
        var preview = new SceneObject("Preview").Add<StoreCarControl>();
        // One step goes by before the rotation is read, so the ten measured frames make ten
        // degrees.
        run.Step();
        var before = preview.Transform.Rotation;

        run.Step(10);

        Assert.Equal(10f, Quaternions.AngleBetween(before, preview.Transform.Rotation), 2);
        // The angle alone does not tell the axis; an up vector that stays upright shows a turn
        // about the vertical.
        Assert.True(Vector3.Dot(preview.Transform.Up, Vector3.UnitY) > 0.9999f);
    }

    [Fact]
    public void WithRotationOffThePreviewStandsAtAYawOf240()
    {
        var run = Opening.Boot();
        run.State.OnModelRotate = false;
        var preview = new SceneObject("Preview").Add<StoreCarControl>();
        // Tilted on all three axes, so that correcting the yaw alone would not pass.
        preview.Transform.EulerAngles = new Vector3(10f, 20f, 30f);

        run.Step(3);

        Assert.True(Quaternions.AngleBetween(Quaternions.FromEuler(0f, 240f, 0f), preview.Transform.Rotation) < 0.01f);
    }
}
