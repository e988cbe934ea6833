/*
 * Checks how cameras share a scene when one draws a chosen subtree into a texture. Stage builds a
 * main camera, a lawn and a preview whose own camera is tied to a model by DrawOnly, and the tests
 * ask RenderScene which camera draws what. They also cover when a texture camera is worth drawing,
 * how it projects, and what its references become in a copy. A Stage must be created after the
 * host field, which the field initializer ensures.
 */
using System.Numerics;

namespace SignMower.Platform.Tests.Rendering;

public sealed class RenderTextureTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    private RenderScene Scene => host.Engine.System<RenderScene>();

    /// <summary>
    /// The preview camera is a sibling of the model under Preview, so Preview itself lies outside
    /// the subtree that DrawOnly names.
    /// </summary>
    private sealed class Stage
    {
        public Stage()
        {
            Main = new SceneObject("Main Camera") { Tag = "MainCamera" }.Add<Camera>();
            Lawn = new SceneObject("Lawn").Transform;
            Tuft = new SceneObject("Tuft", Lawn).Transform;
            Preview = new SceneObject("Preview").Transform;
            Model = new SceneObject("Model", Preview).Transform;
            Wheel = new SceneObject("Wheel", Model).Transform;
            Texture = new RenderTexture(512, 256);
            PreviewCamera = new SceneObject("Preview Camera", Preview).Add<Camera>();
            PreviewCamera.TargetTexture = Texture;
            PreviewCamera.DrawOnly = Model;
        }

        public Camera Main { get; }
        public Camera PreviewCamera { get; }
        public RenderTexture Texture { get; }
        public Transform Lawn { get; }
        public Transform Tuft { get; }
        public Transform Preview { get; }
        public Transform Model { get; }
        public Transform Wheel { get; }
    }

    [Fact]
    public void ACameraThatDrawsOnlyAStageTakesWhatIsBelowItAndTheOthersLeaveItOut()
    {
        var s = new Stage();
        Transform[] all = [s.Lawn, s.Tuft, s.Preview, s.Model, s.Wheel];

        // DrawOnly covers the named transform and its descendants, so Model and Wheel leave the
        // main camera, while their parent Preview stays with it. Where keeps the order of the
        // array, so the sequences can be compared directly.
        Assert.Equal([s.Lawn, s.Tuft, s.Preview], all.Where(t => Scene.Draws(s.Main, t)));
        Assert.Equal([s.Model, s.Wheel], all.Where(t => Scene.Draws(s.PreviewCamera, t)));
    }

    [Fact]
    public void AStageStaysItsCamerasWhileThatCameraIsOffAndIsGivenBackWhenItGoes()
    {
        var s = new Stage();
        s.PreviewCamera.SceneObject.IsActive = false;
        // Ownership follows the camera's existence, not its active state; otherwise the model
        // would pop up in the main view whenever the preview is closed.
        Assert.False(Scene.Draws(s.Main, s.Wheel));

        EngineObject.Destroy(s.PreviewCamera.SceneObject);
        // Destroy is carried out by the step, and only then is the subtree given back.
        host.Step();

        Assert.True(Scene.Draws(s.Main, s.Wheel));
        Assert.Equal([s.Main], Scene.Cameras);
    }

    [Theory]
    [InlineData("shown", true)]
    [InlineData("image inactive", false)]
    [InlineData("image parent inactive", false)]
    [InlineData("image disabled", false)]
    [InlineData("image shows another texture", false)]
    [InlineData("camera disabled", false)]
    [InlineData("camera inactive", false)]
    [InlineData("texture destroyed", false)]
    public void ATextureCameraDrawsOnlyWhileAnImageShowingItsTextureIsActive(string change, bool drawn)
    {
        var s = new Stage();
        var canvas = new SceneObject("Canvas", null, rect: true);
        canvas.Add<Canvas>();
        var panel = new SceneObject("WinPanel", canvas.Transform, rect: true);
        var image = new SceneObject("skinModel", panel.Transform, rect: true).Add<TextureImage>();
        image.RenderTexture = s.Texture;
        // The case "shown" matches no label and leaves the working setup untouched, as the control
        // for the others.
        switch (change)
        {
            case "image inactive": image.SceneObject.IsActive = false; break;
            case "image parent inactive": panel.IsActive = false; break;
            case "image disabled": image.Enabled = false; break;
            // The image stays active here, so this shows that the camera is matched by its texture
            // and not by the mere presence of an image.
            case "image shows another texture": image.RenderTexture = new RenderTexture(8, 8); break;
            case "camera disabled": s.PreviewCamera.Enabled = false; break;
            case "camera inactive": s.PreviewCamera.SceneObject.IsActive = false; break;
            case "texture destroyed": EngineObject.DestroyNow(s.Texture); break;
        }

        var shown = new List<Camera>();
        Scene.ShownTextureCameras(shown);

        Assert.Equal(drawn ? [s.PreviewCamera] : [], shown);
    }

    [Fact]
    public void ACameraDrawingIntoATextureProjectsOntoTheTexture()
    {
        var s = new Stage();
        s.PreviewCamera.Transform.Position = Vector3.Zero;

        // The aspect comes from the target texture: 512 / 256 = 2.
        Assert.Equal(2f, s.PreviewCamera.Aspect);
        var centre = s.PreviewCamera.WorldToScreen(new Vector3(0f, 0f, 5f));
        // A point straight ahead lands in the middle of the texture, (256, 128), and Z carries its
        // distance of 5 from the camera.
        Assert.Equal(new Vector3(256f, 128f, 5f), centre);
        // The main camera has no target texture and keeps a portrait aspect of 0.5625.
        Assert.Equal(1080f / 1920f, s.Main.Aspect, 5);
    }

    [Fact]
    public void ACopiedPreviewDrawsItsOwnStageIntoTheSharedTexture()
    {
        var texture = new RenderTexture(256, 256);
        var template = SceneObject.CreateTemplate("Preview");
        var model = new SceneObject("Model", template.Transform);
        var camera = new SceneObject("Camera", template.Transform).Add<Camera>();
        camera.TargetTexture = texture;
        camera.DrawOnly = model.Transform;

        var root = EngineObject.Spawn(template);
        var copy = root.Transform.Find("Camera")!.SceneObject.Get<Camera>()!;

        // A reference to something inside the template must be redirected to its counterpart in
        // the copy; otherwise the copied camera would draw the template's model. The texture lies
        // outside the template and stays shared.
        Assert.Same(root.Transform.Find("Model"), copy.DrawOnly);
        Assert.Same(texture, copy.TargetTexture);
        // The template's own camera is not listed, only the copy.
        Assert.Equal([copy], Scene.Cameras);
    }
}
