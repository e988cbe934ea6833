/*
 * Drives the animator through a headless host and reads the outcome from the animated object's
 * rect, image or group. Each test builds a small scene, gives the animator its states and
 * transitions, steps whole frames and then checks the current state together with the pose. A
 * frame lasts 0.1 s, so a slide from 0 to 100 in one second moves 10 a frame, and an expected X is
 * in effect a count of the frames the state has played. xUnit makes a new instance for each case,
 * so the host and its log start fresh each time.
 */
using System.Numerics;

namespace SignMower.Platform.Tests.Rendering;

public sealed class AnimatorTests
{
    // Frames of a tenth of a second keep the expected poses round numbers.
    private readonly HeadlessHost host = HeadlessHost.Create(frameTime: 0.1f);

    /// <summary>
    /// Two keys on the X axis: the ease is given to the later key and shapes the stretch that leads
    /// up to it. With the default one-second, 0 to 100 use, X reads as the percentage of the way
    /// covered.
    /// </summary>
    private static Animation Slide(float fromX, float toX, float seconds, bool loops = false, Ease ease = Ease.Linear) =>
        new Animation { Loops = loops }.Track("", AnimatedProperty.AnchorOffset,
            new Keyframe(0f, new Vector2(fromX, 0f)), new Keyframe(seconds, new Vector2(toX, 0f), ease));

    /// <summary>
    /// A single key gives a pose that holds still, so X alone tells which state is in control or
    /// how far a blend between two of them has come.
    /// </summary>
    private static Animation Stand(float x) => new Animation().Track("", AnimatedProperty.AnchorOffset, new Keyframe(0f, new Vector2(x, 0f)));

    /// <summary>
    /// Adds the animator to the template if one is given, otherwise to a fresh object. The cast
    /// needs an object made with rect: true, so a template passed in must be created that way.
    /// </summary>
    private static (Animator Animator, UiRect Rect) Panel(SceneObject? template = null)
    {
        var sceneObject = template ?? new SceneObject("Panel", null, rect: true);
        return (sceneObject.Add<Animator>(), (UiRect)sceneObject.Transform);
    }

    [Fact]
    public void BoolsReadBackWhatWasSetAndFalseWhenUnknown()
    {
        var animator = new SceneObject("Camera").Add<Animator>();
        // A flag nobody has set reads the same as one set to false; it neither throws nor needs
        // declaring first.
        Assert.False(animator.GetFlag("Fly"));
        animator.SetFlag("Fly", true);
        animator.SetFlag("Win", false);
        Assert.True(animator.GetFlag("Fly"));
        Assert.False(animator.GetFlag("Win"));
        animator.SetFlag("Fly", false);
        Assert.False(animator.GetFlag("Fly"));
    }

    [Fact]
    public void CopiesStartWithTheTemplatesBoolsAndKeepTheirOwn()
    {
        var template = SceneObject.CreateTemplate("Mower");
        var t = template.Add<Animator>();
        t.SetFlag("Idle", true);

        // Spawning takes over the flag values of that moment. From then on the two sets are
        // separate, which the last two checks show by reading the template after the copy has
        // changed.
        var copy = EngineObject.Spawn(t);
        Assert.True(copy.GetFlag("Idle"));
        copy.SetFlag("Idle", false);
        copy.SetFlag("Run", true);
        Assert.True(t.GetFlag("Idle"));
        Assert.False(t.GetFlag("Run"));
    }

    /// <summary>
    /// At 5 frames the time is 0.5 of the way: linear gives 50, InQuad 0.5 x 0.5 = 0.25 and so 25,
    /// OutQuad 1 - 0.25 = 0.75 and so 75. The case of 30 frames runs three seconds into a
    /// one-second animation and must stay on the last key. The case of 1 frame shows that the frame
    /// which enters the state already moves it on.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 1, 10f)]
    [InlineData(Ease.Linear, 5, 50f)]
    [InlineData(Ease.Linear, 10, 100f)]
    [InlineData(Ease.Linear, 30, 100f)]
    [InlineData(Ease.InQuad, 5, 25f)]
    [InlineData(Ease.OutQuad, 5, 75f)]
    public void AStatePlaysItsKeysOverTimeAndHoldsTheLast(Ease ease, int frames, float expectedX)
    {
        var (animator, rect) = Panel();
        animator.AddState("Open", Slide(0f, 100f, 1f, ease: ease));

        host.Step(frames);

        Assert.Equal("Open", animator.CurrentState);
        Assert.Equal(expectedX, rect.AnchorOffset.X, 3);
    }

    /// <summary>
    /// Time past the end wraps round: 12 frames are 1.2 s, which leaves 0.2 s and X = 20; 25 frames
    /// are 2.5 s, which leaves 0.5 s and X = 50. Without looping both would stand at 100.
    /// </summary>
    [Theory]
    [InlineData(5, 50f)]
    [InlineData(12, 20f)]
    [InlineData(25, 50f)]
    public void ALoopingAnimationStartsOverAtItsEnd(int frames, float expectedX)
    {
        var (animator, rect) = Panel();
        animator.AddState("Bob", Slide(0f, 100f, 1f, loops: true));

        host.Step(frames);

        Assert.Equal(expectedX, rect.AnchorOffset.X, 3);
    }

    [Fact]
    public void KeysBetweenOthersShapeTheWayAndTheFirstKeyMayComeLate()
    {
        var (animator, rect) = Panel();
        animator.AddState("Pulse", new Animation().Track("", AnimatedProperty.LocalScale,
            new Keyframe(0.2f, Vector3.One), new Keyframe(0.4f, new Vector3(2f)), new Keyframe(0.8f, Vector3.One)));

        // One reading a frame, at 0.1 s to 0.9 s. Before the first key at 0.2 s its value already
        // holds; 0.3 s lies halfway to 2 and gives 1.5; from 0.4 s the scale drops by 0.25 a frame
        // until 0.8 s, and then the last key holds. Rounding keeps float error in the summed time
        // out of the comparison.
        var seen = new List<float>();
        for (int i = 0; i < 9; i++)
        {
            host.Step();
            seen.Add(MathF.Round(rect.LocalScale.X, 3));
        }

        Assert.Equal([1f, 1f, 1.5f, 2f, 1.75f, 1.5f, 1.25f, 1f, 1f], seen);
    }

    [Fact]
    public void ItStartsInTheInitialStateAuthoredOnTheTemplate()
    {
        var template = SceneObject.CreateTemplate("Menu", rect: true);
        var (t, _) = Panel(template);
        t.AddState("Shown", Stand(0f));
        t.AddState("Hidden", Stand(-900f));
        t.InitialState = "Hidden";

        // The copy must take over the states as well as InitialState, for it has been given none
        // of its own. "Hidden" is the second state added, so starting there cannot come from
        // simply taking the first. The template does not run, and its CurrentState stays null
        // after the same frame.
        var copy = EngineObject.Spawn(t);
        host.Step();

        Assert.Equal("Hidden", copy.CurrentState);
        Assert.Equal(-900f, ((UiRect)copy.Transform).AnchorOffset.X);
        Assert.Null(t.CurrentState);
    }

    [Fact]
    public void AFlagCrossFadesFromThePoseShownToTheNewState()
    {
        var (animator, rect) = Panel();
        animator.AddState("Hidden", Stand(-1000f));
        animator.AddState("Shown", Stand(0f));
        animator.AddTransition("Hidden", "Shown", Condition.Flag("ShowMainP", true), 0.4f);
        animator.AddTransition("Shown", "Hidden", Condition.Flag("ShowMainP", false), 0.4f);
        // This frame enters "Hidden" while the flag is still unset, so the fade below has a shown
        // pose to start from.
        host.Step();
        Assert.Equal(-1000f, rect.AnchorOffset.X);

        animator.SetFlag("ShowMainP", true);
        host.Step();
        Assert.Equal("Shown", animator.CurrentState);
        Assert.True(animator.IsBlending);
        // The frame that switches state also advances the blend: 0.1 s of 0.4 s is a quarter, and
        // a quarter of the way from -1000 to 0 is -750. CurrentState names the target as soon as
        // the blend begins.
        Assert.Equal(-750f, rect.AnchorOffset.X, 3);

        // Turned back halfway: the way back starts where the panel stands.
        host.Step();
        animator.SetFlag("ShowMainP", false);
        host.Step();
        Assert.Equal("Hidden", animator.CurrentState);
        // The second frame of the first fade had brought the panel to -500. The way back covers a
        // quarter of the distance from there to -1000, which is 125, hence -625. Starting from the
        // pose of "Shown" instead would give -250.
        Assert.Equal(-625f, rect.AnchorOffset.X, 3);

        // Three more frames complete the four that a 0.4 s fade takes, so the blend ends exactly
        // here.
        host.Step(3);
        Assert.False(animator.IsBlending);
        Assert.Equal(-1000f, rect.AnchorOffset.X, 3);
    }

    [Fact]
    public void ATransitionWithoutDurationSwitchesAtOnceAndTheNewStatePlaysFromItsStart()
    {
        var (animator, rect) = Panel();
        animator.AddState("Idle", Stand(5f));
        animator.AddState("Run", Slide(0f, 100f, 1f));
        animator.AddTransition("Idle", "Run", Condition.Flag("Go", true), 0f);
        // The time spent in "Idle" must not count for "Run": after the switch X is 10, one frame's
        // worth, where a clock carried over from these three frames would give 40.
        host.Step(3);

        animator.SetFlag("Go", true);
        host.Step();

        Assert.Equal("Run", animator.CurrentState);
        Assert.Equal(10f, rect.AnchorOffset.X, 3);
    }

    [Fact]
    public void ATriggerIsUsedUpByTheTransitionItLetsThrough()
    {
        var (animator, _) = Panel();
        animator.AddState("A", Stand(0f));
        animator.AddState("B", Stand(1f));
        // Both directions wait for the same trigger, so one that was not used up would also let
        // the way back through. At one switch a frame that could still end in "B" after three
        // frames, which is why the trigger itself is read as well as the state.
        animator.AddTransition("A", "B", Condition.Trigger("Next"), 0f);
        animator.AddTransition("B", "A", Condition.Trigger("Next"), 0f);
        host.Step();

        animator.SetTrigger("Next");
        host.Step(3);

        Assert.Equal("B", animator.CurrentState);
        Assert.False(animator.IsTriggerSet("Next"));
    }

    [Fact]
    public void ATriggerWaitsUntilATransitionCanUseIt()
    {
        var (animator, _) = Panel();
        animator.AddState("A", Stand(0f));
        animator.AddState("B", Stand(1f));
        animator.AddState("C", Stand(2f));
        animator.AddTransition("A", "B", Condition.Flag("Open", true), 0f);
        animator.AddTransition("B", "C", Condition.Trigger("Next"), 0f);
        // Set while "A" is current, where no transition asks for it. It has to outlast three idle
        // frames and the move to "B" before "B" to "C" can use it; the two frames after the flag
        // is set are enough for both moves.
        animator.SetTrigger("Next");
        host.Step(3);
        Assert.Equal("A", animator.CurrentState);

        animator.SetFlag("Open", true);
        host.Step(2);

        Assert.Equal("C", animator.CurrentState);
    }

    [Fact]
    public void ATransitionFromAnyStateLeavesEveryOtherStateButDoesNotRestartItsOwn()
    {
        var (animator, rect) = Panel();
        animator.AddState("A", Stand(0f));
        animator.AddState("B", Stand(1f));
        animator.AddState("Win", Slide(0f, 100f, 1f));
        animator.AddTransition("A", "B", Condition.Flag("B", true), 0f);
        animator.AddTransitionFromAny("Win", Condition.Flag("Won", true), 0f);
        animator.SetFlag("B", true);
        host.Step(2);
        Assert.Equal("B", animator.CurrentState);

        animator.SetFlag("Won", true);
        // The flag stays true for all five frames, so the condition holds while "Win" is already
        // current. X = 50 shows that it played through; entering it anew each frame would keep X
        // at 10.
        host.Step(5);

        Assert.Equal("Win", animator.CurrentState);
        Assert.Equal(50f, rect.AnchorOffset.X, 3);
    }

    [Theory]
    [InlineData(AnimatedProperty.Color)]
    [InlineData(AnimatedProperty.Alpha)]
    [InlineData(AnimatedProperty.GroupAlpha)]
    [InlineData(AnimatedProperty.LocalScale)]
    [InlineData(AnimatedProperty.LocalPosition)]
    [InlineData(AnimatedProperty.AnchorOffset)]
    public void TracksDriveEachPropertyOfAChildFoundByItsPath(AnimatedProperty property)
    {
        var root = new SceneObject("Menu", null, rect: true);
        var child = new SceneObject("Cloud", new SceneObject("Sky", root.Transform, rect: true).Transform, rect: true);
        var image = child.Add<Image>();
        // Opaque red differs from the key's value in every channel, so the Alpha case can show
        // that only the alpha changes and the colour stays.
        image.Color = new Color(1f, 0f, 0f, 1f);
        var group = child.Add<UiGroup>();
        var animator = root.Add<Animator>();
        // One four-part value serves every property, and each takes the leading parts it needs:
        // Alpha and GroupAlpha read only X (0.25), an offset X and Y, scale and position X to Z,
        // and a colour all four.
        var value = new Vector4(0.25f, 0.5f, 0.75f, 0.5f);
        animator.AddState("S", new Animation().Track("Sky/Cloud", property, new Keyframe(0f, value)));

        host.Step();

        var rect = (UiRect)child.Transform;
        switch (property)
        {
            case AnimatedProperty.Color: Assert.Equal(new Color(0.25f, 0.5f, 0.75f, 0.5f), image.Color); break;
            case AnimatedProperty.Alpha: Assert.Equal(new Color(1f, 0f, 0f, 0.25f), image.Color); break;
            case AnimatedProperty.GroupAlpha: Assert.Equal(0.25f, group.Alpha); break;
            case AnimatedProperty.LocalScale: Assert.Equal(new Vector3(0.25f, 0.5f, 0.75f), rect.LocalScale); break;
            case AnimatedProperty.LocalPosition: Assert.Equal(new Vector3(0.25f, 0.5f, 0.75f), rect.LocalPosition); break;
            case AnimatedProperty.AnchorOffset: Assert.Equal(new Vector2(0.25f, 0.5f), rect.AnchorOffset); break;
        }
    }

    [Fact]
    public void ATrackWhoseObjectIsMissingIsPassedOver()
    {
        var (animator, rect) = Panel();
        // Two tracks have nothing to drive: one names a child that does not exist, the other a
        // colour on an object without a graphic. The third comes last, so X = 7 shows that the
        // tracks after a skipped one still run.
        animator.AddState("S", new Animation()
            .Track("Gone", AnimatedProperty.LocalScale, new Keyframe(0f, Vector3.Zero))
            .Track("", AnimatedProperty.Color, new Keyframe(0f, Color.Black))
            .Track("", AnimatedProperty.AnchorOffset, new Keyframe(0f, new Vector2(7f, 0f))));

        host.Step();

        Assert.Equal(7f, rect.AnchorOffset.X);
        Assert.Empty(host.Engine.Log.Errors);
    }

    [Fact]
    public void ACopyAnimatesItsOwnChildrenAndKeepsItsOwnState()
    {
        var template = SceneObject.CreateTemplate("Menu", rect: true);
        var button = new SceneObject("Button", template.Transform, rect: true);
        var t = template.Add<Animator>();
        t.AddState("Hidden", new Animation().Track("Button", AnimatedProperty.AnchorOffset, new Keyframe(0f, new Vector2(-500f, 0f))));
        t.AddState("Shown", new Animation().Track("Button", AnimatedProperty.AnchorOffset, new Keyframe(0f, Vector2.Zero)));
        t.AddTransition("Hidden", "Shown", Condition.Flag("Show", true), 0f);
        t.InitialState = "Hidden";

        // Each copy has to find the "Button" among its own children. Only the first gets the flag,
        // so a shared target or a shared state would show up as both copies standing alike.
        var first = EngineObject.Spawn(t);
        var second = EngineObject.Spawn(t);
        first.SetFlag("Show", true);
        host.Step(2);

        Assert.Equal(Vector2.Zero, ((UiRect)first.Transform.Find("Button")!).AnchorOffset);
        Assert.Equal(new Vector2(-500f, 0f), ((UiRect)second.Transform.Find("Button")!).AnchorOffset);
        Assert.Equal(("Shown", "Hidden"), (first.CurrentState, second.CurrentState));
        // The template's button never leaves zero, although the template's initial state would put
        // it at -500: neither the template nor its copies write to it.
        Assert.Equal(Vector2.Zero, ((UiRect)button.Transform).AnchorOffset);
    }

    [Fact]
    public void ADisabledAnimatorHoldsStillAndGoesOnWhereItStopped()
    {
        var (animator, rect) = Panel();
        animator.AddState("Open", Slide(0f, 100f, 1f));
        host.Step(2);
        // Two frames bring X to 20 and the five disabled ones add nothing. The next enabled frame
        // gives 30; a clock that ran on unseen would give 80.
        animator.Enabled = false;
        host.Step(5);
        Assert.Equal(20f, rect.AnchorOffset.X, 3);

        animator.Enabled = true;
        host.Step();

        Assert.Equal(30f, rect.AnchorOffset.X, 3);
    }

    [Fact]
    public void AnUnknownInitialStateIsLoggedOnce()
    {
        var (animator, _) = Panel();
        animator.AddState("A", Stand(0f));
        animator.InitialState = "Missing";

        // Three frames with the same unknown name must leave one error, not three, and the
        // animator does not fall back to "A".
        host.Step(3);

        Assert.Null(animator.CurrentState);
        Assert.Single(host.Engine.Log.Errors);
    }

    [Fact]
    public void TransitionsNameStatesThatExist()
    {
        var animator = new SceneObject("A").Add<Animator>();
        animator.AddState("A", Stand(0f));
        // States have to be added before the transitions that name them, and a state's name can be
        // used only once. Both mistakes throw at the call itself, before any frame runs.
        Assert.Throws<ArgumentException>(() => animator.AddTransition("A", "B", Condition.Flag("x", true), 0f));
        Assert.Throws<ArgumentException>(() => animator.AddState("A", Stand(1f)));
    }
}
