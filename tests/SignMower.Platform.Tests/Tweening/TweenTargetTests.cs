/*
 * Checks how tweens treat what they act on: a destroyed target, two tweens on one value, a colour
 * changed from outside, and the end value of each kind. The tweens are started on transforms and
 * materials without naming a host, and the host field moves them on when it is stepped, 60 steps
 * to the second. The TweenRunner's ActiveCount shows whether finished or orphaned tweens have been
 * dropped.
 */
using System.Numerics;

namespace SignMower.Platform.Tests.Tweening;

public sealed class TweenTargetTests
{
    private readonly HeadlessHost host = HeadlessHost.Create();

    [Fact]
    public void DestroyingTheTargetEndsItsTweenSilently()
    {
        var sceneObject = new SceneObject("o");
        int completed = 0;
        var tween = sceneObject.Transform.MoveTo(new Vector3(10, 0, 0), 1f).Then(() => completed++);
        host.Step(10);

        EngineObject.Destroy(sceneObject);
        // Ten steps were taken before the destruction, so 60 more go past the tween's natural end;
        // a tween still alive would have run its Then callback by now.
        host.Step(60);

        Assert.False(tween.IsActive);
        Assert.Equal(0, completed);
        Assert.Equal(0, host.Engine.System<TweenRunner>().ActiveCount);
        Assert.Empty(host.Engine.Log.Errors);
    }

    [Fact]
    public void TheLastMadeOfTwoTweensOnOneValueWins()
    {
        var t = new SceneObject("o").Transform;
        t.MoveTo(new Vector3(10, 0, 0), 1f);
        t.MoveTo(new Vector3(0, 10, 0), 1f);

        host.Step(30);
        // Halfway through, the first tween alone would have moved X well away from 0. X is 0
        // because the second one writes the whole position after it.
        Assert.Equal(0f, t.Position.X, 4);
        host.Step(30);
        Assert.Equal(new Vector3(0, 10, 0), t.Position);
    }

    [Fact]
    public void MaterialFadeChangesOnlyTheAlpha()
    {
        var m = new Material("sign", new Color(0.2f, 0.4f, 0.6f, 0f), transparent: true);
        m.FadeTo(80f / 255f, 1f);
        host.Step(30);
        // The fade has to read the current colour at each step and replace only the alpha; writing
        // back a colour saved at the start would undo this 0.9.
        m.Color = m.Color with { R = 0.9f }; // someone else recolours it mid-fade
        host.Step(30);

        Assert.Equal(new Color(0.9f, 0.4f, 0.6f, 80f / 255f), m.Color);
    }

    [Fact]
    public void FadesStartedEveryFrameFollowTheGoalAndSettleOnIt()
    {
        // A new one-second fade towards the goal every frame, none stopped: the newest writes last.
        var m = new Material("sign", new Color(1f, 1f, 1f, 0f), transparent: true);
        const float goal = 80f / 255f;
        float last = 0f;
        for (int frame = 0; frame < 30; frame++)
        {
            m.FadeTo(goal, 1f);
            host.Step();
            Assert.True(m.Color.A >= last && m.Color.A < goal);
            last = m.Color.A;
        }
        Assert.True(host.Engine.System<TweenRunner>().ActiveCount >= 30);

        // The newest fade began just before step 30 and needs 60 steps, so it lands on step 89.
        // These 58 bring the count to 88, still short of the goal even though the oldest fades
        // have already ended.
        for (int frame = 0; frame < 58; frame++)
        {
            host.Step();
            Assert.True(m.Color.A >= last && m.Color.A < goal);
            last = m.Color.A;
        }
        host.Step();
        Assert.Equal(goal, m.Color.A);
        Assert.Equal(0, host.Engine.System<TweenRunner>().ActiveCount);
    }

    public static TheoryData<string> Kinds() => new() { "move", "localMove", "scale", "anchorPos", "materialColor" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachKindOfTweenLandsOnItsEndValue(string kind)
    {
        var parent = new SceneObject("p").Transform;
        // The offset parent separates world from local: "move" to world (1, 2, 3) needs a local X
        // of -4, while "localMove" sets the local X to 1.
        parent.Position = new Vector3(5, 0, 0);
        var sceneObject = new SceneObject("o", parent, rect: true);
        var rect = (UiRect)sceneObject.Transform;
        var material = new Material("m", Color.White);

        Func<bool> landed = kind switch
        {
            "move" => Start(() => sceneObject.Transform.MoveTo(new Vector3(1, 2, 3), 0.25f), () => Vector3.Distance(sceneObject.Transform.Position, new Vector3(1, 2, 3)) < 1e-5f),
            "localMove" => Start(() => sceneObject.Transform.MoveLocalTo(new Vector3(1, 2, 3), 0.25f), () => sceneObject.Transform.LocalPosition == new Vector3(1, 2, 3)),
            "scale" => Start(() => sceneObject.Transform.ScaleTo(new Vector3(2, 2, 2), 0.25f), () => sceneObject.Transform.LocalScale == new Vector3(2, 2, 2)),
            "anchorPos" => Start(() => rect.SlideTo(new Vector2(-40, 300), 0.25f), () => rect.AnchorOffset == new Vector2(-40, 300)),
            "materialColor" => Start(() => material.TintTo(new Color(1, 1, 1, 0), 0.25f), () => material.Color == new Color(1, 1, 1, 0)),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };

        // 0.25 seconds is 15 steps, so the value must not have arrived after 14 and must be there
        // after one more.
        host.Step(14);
        Assert.False(landed());
        host.Step();
        Assert.True(landed());
    }

    /// <summary>
    /// Starts the tween at once but hands the check back uncalled, so it looks at the value when
    /// the test asks. Only the chosen switch arm runs, so one tween is started per case.
    /// </summary>
    private static Func<bool> Start(Func<Tween> make, Func<bool> landed)
    {
        make();
        return landed;
    }
}
