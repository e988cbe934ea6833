/*
 * Checks the separate stage on which a mower model turns for the win screen's picture. A camera on
 * the stage draws that stage alone into a render texture, which the panel shows, and the
 * turntable's rotation is read to see when it may turn.
 */
using System.Numerics;
using SignMower.Content;

namespace SignMower.Game.Tests.Screens;

public class SkinPreviewStageTests
{
    /// <summary>
    /// Looked up by name on each use, so it finds the stage of the current boot.
    /// </summary>
    private static SceneObject Stage => SceneObject.Find("SkinPreviewStage")!;

    private static Transform Turntable => Stage.Transform.Find("Turntable")!;

    [Fact]
    public void TheStageStandsFarFromTheLandAndItsCameraDrawsOnlyItIntoTheWinScreensPicture()
    {
        var run = WinScreen.Boot();
        var panel = run.Open();
        var camera = Stage.FindInChildren<SignMower.Platform.Rendering.Camera>()!;

        Assert.True(Vector3.Distance(Stage.Transform.Position, SignMower.Platform.Rendering.Camera.Player!.Transform.Position) > 200f);
        Assert.Same(Stage.Transform, camera.DrawOnly);
        Assert.NotNull(camera.TargetTexture);
        // Panel, camera and asset path must share one texture object, or the panel would show a
        // picture nobody draws into.
        Assert.Same(camera.TargetTexture, panel.skinModel.RenderTexture);
        Assert.Same(camera.TargetTexture, Assets.Load<RenderTexture>(SkinPreviewStage.PicturePath));

        var renderers = Stage.FindAllInChildren<MeshRenderer>(includeInactive: true);
        Assert.Equal(3, renderers.Count(r => r.Material == MowerStyle.Instance.mowerBody));
        Assert.Equal(3, renderers.Count(r => r.Material == MowerStyle.Instance.mowerOther));
    }

    [Fact]
    public void TheTurntableStandsStillWhileAFullBarFillsAndTurnsADegreeAFrameOnceTheSkinIsRevealed()
    {
        // A saved value of 100 is a full bar, so a skin will be revealed.
        var run = WinScreen.Boot(store => store.Write(SaveKeys.LvlSkinReward, 100));
        var panel = run.Open();

        run.Step(5);
        // Still at its starting turn of 240 degrees after five frames.
        Assert.True(Quaternions.AngleBetween(Quaternions.FromEuler(0f, 240f, 0f), Turntable.Rotation) < 0.01f);

        Assert.True(run.Host.RunUntil(() => panel.skinModel.SceneObject.IsActive, 400));
        // One frame passes after the reveal before measuring, so the ten steps that follow are all
        // turning frames.
        run.Step();
        var before = Turntable.Rotation;
        run.Step(10);
        Assert.Equal(10f, Quaternions.AngleBetween(before, Turntable.Rotation), 2);
    }
}
