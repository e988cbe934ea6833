/*
 * Measures the cost of a physics step by calling the world's step directly, so the rest of a frame
 * stays out of the figures. Run lays the ground and the lawn, adds a script-moved trigger blade,
 * then times the first step alone, runs an untimed warm-up and times the measured steps. BladePath
 * must advance before each step so that the blade meets new tufts, while ContactCounter tallies
 * the overlaps as evidence that contacts really happened.
 */
using System.Diagnostics;
using System.Numerics;
using SignMower.Game;

namespace SignMower.Bench;

/// <summary>
/// One physics step over a full lawn: 5000 static trigger tufts on the level grid, the ground under them,
/// and a kinematic blade crossing the lawn row after row at 0.07 per step. Reports the median step time;
/// the target is 0.25 ms.
/// </summary>
internal static class PhysicsStepBench
{
    /// <summary>
    /// Decides only the word printed at the end; a miss changes neither the flow nor an exit code.
    /// </summary>
    private const double TargetMs = 0.25;
    private const int WarmupSteps = 1000;
    private const int MeasuredSteps = 5000;
    private const float StepLength = 0.07f;

    public static void Run(string[] args)
    {
        // Zero, negative or unreadable counts fall back to the default, so the sorted array below
        // has at least one entry to index.
        int steps = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : MeasuredSteps;
        var host = HeadlessHost.Create(seed: 7);
        var engine = host.Engine;
        var world = engine.System<PhysicsWorld>();

        var ground = new SceneObject("Ground").Add<BoxCollider>();
        // Half the box's height of 1 below zero, which puts the top of the ground at y = 0, where
        // tufts and blade stand.
        ground.Transform.Position = new Vector3(0, -0.5f, -0.1f);
        ground.Size = new Vector3(10.4f, 1f, 10.2f);
        BuildLawn(new SceneObject("container").Transform);

        var bladeObject = new SceneObject("Blade");
        var blade = bladeObject.Add<BoxCollider>();
        blade.IsTrigger = true;
        blade.Size = new Vector3(0.6f, 0.3f, 0.6f);
        blade.Center = new Vector3(0, 0.15f, 0);
        bladeObject.Add<Body>().MovesByScript = true;
        var counter = bladeObject.Add<ContactCounter>();
        var path = new BladePath(bladeObject.Transform);

        // Timed apart because it carries the one-off set-up cost, which would otherwise show up as
        // the maximum.
        long first = Stopwatch.GetTimestamp();
        world.OnPhysicsStep(FrameClock.StepLength);
        double firstMs = Stopwatch.GetElapsedTime(first).TotalMilliseconds;

        for (int i = 0; i < WarmupSteps; i++)
        {
            path.Advance();
            world.OnPhysicsStep(FrameClock.StepLength);
        }

        var times = new double[steps];
        // Snapshot after the warm-up, so the entries reported cover the measured steps only; exits
        // are reported since the start.
        int enteredBefore = counter.entered;
        for (int i = 0; i < steps; i++)
        {
            path.Advance();
            // The clock starts after the blade has moved, leaving the path's own work out of the
            // time.
            long start = Stopwatch.GetTimestamp();
            world.OnPhysicsStep(FrameClock.StepLength);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);

        // With 5000 steps this is index 2500 of the sorted times, the upper of the two middle
        // values.
        double median = times[steps / 2];
        Console.WriteLine($"physics: {world.StaticCount} statics, {world.MovingCount} moving, {steps} steps after {WarmupSteps} warm-up");
        Console.WriteLine($"physics: first step (builds the grid) {firstMs:F2} ms");
        Console.WriteLine($"physics: step median {median:F4} ms, p90 {times[steps * 9 / 10]:F4} ms, p99 {times[steps * 99 / 100]:F4} ms, max {times[^1]:F4} ms");
        Console.WriteLine($"physics: blade entered {counter.entered - enteredBefore} tufts while measured ({counter.exited} exits in all)");
        Console.WriteLine($"physics: target {TargetMs} ms per step {(median < TargetMs ? "met" : "MISSED")}");
    }

    /// <summary>The level grid: 50 rows from z = -5 by 0.2, 100 columns from x = -5 by 0.1, each nudged right by 0.01..0.09.</summary>
    private static void BuildLawn(Transform container)
    {
        // A fixed seed gives the same nudges, and so the same lawn, on every run.
        var random = new System.Random(3);
        float z = -5f;
        for (int r = 0; r < 50; r++, z += 0.2f)
        {
            float x = -5f;
            for (int c = 0; c < 100; c++, x += 0.1f)
            {
                var tuft = new SceneObject(Tags.Grass, container) { Tag = Tags.Grass };
                tuft.Transform.Position = new Vector3(x + 0.01f + 0.08f * (float)random.NextDouble(), 0, z);
                var box = tuft.Add<BoxCollider>();
                box.IsTrigger = true;
                box.Size = new Vector3(0.08f, 0.3f, 0.15f);
                box.Center = new Vector3(0, 0.15f, 0);
            }
        }
    }

    /// <summary>Back and forth across the lawn, half a blade's width further on each crossing.</summary>
    private sealed class BladePath(Transform blade)
    {
        private Vector3 position = new(-5.4f, 0, -5.2f);
        private float direction = 1f;

        public void Advance()
        {
            position.X += StepLength * direction;
            // A crossing takes about 155 steps (10.8 / 0.07). The overshoot is less than one step,
            // so the first step back lands inside the limit and the direction does not flip twice.
            if (MathF.Abs(position.X) > 5.4f)
            {
                direction = -direction;
                position.Z += 0.3f;
                // Past the far edge the path starts again at the near one, so long runs keep
                // meeting tufts.
                if (position.Z > 5f) position.Z = -5.2f;
            }
            blade.Position = position;
        }
    }

    private sealed class ContactCounter : Script
    {
        public int entered;
        public int exited;

        protected override void OnOverlapBegin(Collider other) => entered++;
        protected override void OnOverlapEnd(Collider other) => exited++;
    }
}
