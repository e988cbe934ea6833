/*
 * Checks the number that stands for everything a frame shows: it must stay the same while nothing
 * visible changes and differ after any change listed here. The constructor builds one scene with a
 * batched and a loose renderer, a hidden object, a light, interface graphics, a stage drawn into a
 * texture and an idle emitter. Tests take a fingerprint with Now, change the scene, usually let it
 * settle, and take another. A null result means that no fingerprint can be given.
 */
using System.Numerics;
using SignMower.Platform.Tests.UI;

namespace SignMower.Platform.Tests.Rendering;

public sealed class FrameFingerprintTests
{
    private readonly UiScene ui = new(540, 960);
    private readonly FrameFingerprint fingerprint = new();
    private readonly Camera camera;
    private readonly Light sun;
    private readonly MeshRenderer tuft;
    private readonly MeshRenderer mower;
    private readonly Material grass = new("Grass", new Color(0.3f, 0.8f, 0.3f));
    private readonly Image bar;
    private readonly Text label;
    private readonly SceneObject hidden;
    private readonly ParticleEmitter sparks;
    private readonly Transform turntable;
    private readonly RenderTexture preview = new(64, 64);

    public FrameFingerprintTests()
    {
        var eye = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera = eye.Add<Camera>();
        eye.Transform.Position = new Vector3(0, 5, -8);
        sun = new SceneObject("Sun").Add<Light>();

        var lawn = new SceneObject("Lawn");
        // The tuft hangs two levels below the batch, so moving its parent "Row" tests a change
        // that touches neither the renderer's own transform nor the batch's.
        lawn.Add<StaticBatch>();
        var row = new SceneObject("Row", lawn.Transform);
        tuft = new SceneObject("Tuft", row.Transform).Add<MeshRenderer>();
        tuft.Mesh = Primitives.Cone(0.03f, 0.15f, 4, Color.White);
        tuft.Material = grass;
        mower = new SceneObject("Mower").Add<MeshRenderer>();
        mower.Mesh = Primitives.Cone(0.03f, 0.15f, 3, Color.White);
        mower.Material = new Material("Body", Color.White);
        hidden = new SceneObject("Hidden");
        var ghost = hidden.Add<MeshRenderer>();
        ghost.Mesh = mower.Mesh;
        ghost.Material = mower.Material;
        // Has a mesh and a material, so being inactive is all that keeps it out of the picture and
        // activating it is a visible change.
        hidden.IsActive = false;

        bar = UiScene.Box("Bar", ui.Canvas, 10, 10, 200, 40).SceneObject.Add<Image>();
        // The bar is put in Filled mode with half a fill so that the later change of Fill to 0.6
        // shows in what is drawn.
        bar.Mode = ImageMode.Filled;
        bar.Fill = 0.5f;
        label = UiScene.Box("Label", ui.Canvas, 10, 100, 300, 60).SceneObject.Add<Text>();
        label.Content = "同意";

        // A stage drawn only by its own camera, into a picture the interface does not show yet.
        var stage = new SceneObject("Stage");
        var table = new SceneObject("Turntable", stage.Transform);
        var disc = table.Add<MeshRenderer>();
        disc.Mesh = mower.Mesh;
        disc.Material = mower.Material;
        turntable = table.Transform;
        var lens = new SceneObject("Preview Camera").Add<Camera>();
        lens.TargetTexture = preview;
        // Limits this camera to the stage, and its output goes to the preview texture instead of
        // the screen.
        lens.DrawOnly = stage.Transform;

        sparks = new SceneObject("Sparks").Add<ParticleEmitter>();
        // The emitter must hold no live particle, since a single one makes the fingerprint null
        // and would spoil every comparison. It is stopped and cleared because it was added before
        // PlayOnCreated was turned off.
        sparks.PlayOnCreated = false;
        sparks.Stop();
        sparks.Clear();
        ui.Host.Step(2);
    }

    /// <summary>
    /// Passes on only the names; the test looks the action up again by its key. A string can be
    /// shown and serialised as a test case, which a delegate cannot.
    /// </summary>
    public static TheoryData<string> Changes() => new(ChangeOf.Keys);

    /// <summary>
    /// Each entry should make one visible change to the scene of the instance it is handed. A new
    /// entry becomes a test case by itself, through the keys.
    /// </summary>
    private static readonly Dictionary<string, Action<FrameFingerprintTests>> ChangeOf = new()
    {
        ["a moved object"] = t => t.mower.Transform.Position += new Vector3(0.01f, 0, 0),
        ["a moved parent of a batched renderer"] = t => t.tuft.Transform.Parent!.LocalPosition += Vector3.UnitX,
        ["a turned object"] = t => t.mower.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.1f, 0, 0),
        ["a material's colour"] = t => t.grass.Color = new Color(0.3f, 0.7f, 0.3f),
        ["a material's texture"] = t => t.grass.Texture = new Texture(2, 2),
        ["a texture's pixels"] = t =>
        {
            t.mower.Material!.Texture = new Texture(2, 2);
            t.Settle();
            t.mower.Material.Texture.SetPixel(0, 0, Color.Black);
            t.mower.Material.Texture.MarkChanged();
        },
        ["a mesh changed in place"] = t => t.mower.Mesh!.MarkChanged(),
        ["a renderer switched off"] = t => t.tuft.Enabled = false,
        ["an object activated"] = t => t.hidden.IsActive = true,
        ["the camera moved"] = t => t.camera.Transform.Position += new Vector3(0, 0.1f, 0),
        ["the camera's field of view"] = t => t.camera.FieldOfView = 50f,
        ["the camera's background"] = t => t.camera.Background = Color.Black,
        ["the light's colour"] = t => t.sun.Color = new Color(1f, 0.9f, 0.8f),
        ["a text"] = t => t.label.Content = "开始",
        ["a text's size"] = t => t.label.FontSize = 44,
        ["a fill amount"] = t => t.bar.Fill = 0.6f,
        ["a graphic's colour"] = t => t.bar.Color = new Color(1f, 0f, 0f),
        ["a graphic moved"] = t => ((UiRect)t.label.Transform).AnchorOffset += new Vector2(4, 0),
        ["a graphic hidden"] = t => t.label.SceneObject.IsActive = false,
        ["a shader global"] = t =>
        {
            // ShaderGlobals is set through a static call that names no engine, so the scene's
            // engine is made current first.
            t.ui.Engine.MakeCurrent();
            ShaderGlobals.Set("_PlayerPos", new Vector4(1, 0, 2, 0));
        },
        ["the screen's size"] = t => t.ui.Host.SetScreen(600, 960),
    };

    /// <summary>
    /// Builds the interface's draw list anew on each call, as the fingerprint covers both the
    /// engine's scene and these items. It steps no frame, so tests call Settle themselves where a
    /// change needs one.
    /// </summary>
    private ulong? Now()
    {
        var items = new List<UiDrawItem>();
        ui.Engine.System<UiSystem>().BuildDrawList(items);
        return fingerprint.Of(ui.Engine, items);
    }

    /// <summary>Runs frames until whatever the last change set going has settled.</summary>
    private void Settle() => ui.Host.Step(2);

    [Fact]
    public void AnUntouchedSceneKeepsItsFingerprint()
    {
        var before = Now();
        ui.Host.Step(30);

        Assert.NotNull(before);
        Assert.Equal(before, Now());
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void WhatChangesTheFrameChangesTheFingerprint(string change)
    {
        var before = Now();

        ChangeOf[change](this);
        Settle();

        // Without this check a null from before would differ from any number after, and the
        // comparison below would pass for the wrong reason.
        Assert.NotNull(before);
        Assert.NotEqual(before, Now());
    }

    [Fact]
    public void AStageNoShownPictureDrawsIsNotSeenUntilThePictureIsShown()
    {
        var before = Now();
        turntable.Rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0, 0);
        Settle();
        Assert.Equal(before, Now());

        // Showing the picture is a change in itself, so a new fingerprint is taken after it. Only
        // then does a turn of the table count, because the preview now reaches the screen.
        UiScene.Box("Picture", ui.Canvas, 300, 300, 64, 64).SceneObject.Add<TextureImage>().RenderTexture = preview;
        Settle();
        var shown = Now();
        turntable.Rotation = Quaternion.CreateFromYawPitchRoll(1f, 0, 0);
        Settle();
        Assert.NotEqual(shown, Now());
    }

    [Fact]
    public void ACameraThatHasArrivedKeepsItWhileItsLastBitsWobble()
    {
        var before = Now();

        var at = camera.Transform.Position;
        // Moves X and Z by the smallest step a float can take. Such a difference must not count,
        // whereas the listed camera move of 0.1 must.
        camera.Transform.Position = new Vector3(MathF.BitIncrement(at.X), at.Y, MathF.BitDecrement(at.Z));

        Assert.Equal(before, Now());
    }

    [Fact]
    public void ALiveParticleGivesNoFingerprint()
    {
        Assert.NotNull(Now());

        // No frame runs between these calls: one live particle is enough for null at once, and
        // clearing it brings a fingerprint back at once.
        sparks.Emit(1);

        Assert.Null(Now());
        sparks.Clear();
        Assert.NotNull(Now());
    }
}
