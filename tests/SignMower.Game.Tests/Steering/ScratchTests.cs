/*
 * Walks through one level start and prints what it meets to the console: the panel stack, the
 * canvas children, the log, the camera, the joystick and the mower's step. It makes no assertions,
 * so it fails only when something throws. The steps depend on their order: the start button must
 * be clicked and the state must reach Playing before the joystick is dragged.
 */
using System.Numerics;
using SignMower.Platform;

namespace SignMower.Game.Tests.Steering;

public class ScratchTests
{
    [Fact]
    public void Explore()
    {
        var run = GameRun.Start((s, _) => { s.SetInt("UserPrivacy", 1); s.SetInt("FirstPlay", 1); });
        run.Step(2);
        foreach (var p in GameFace.Face.uIManager.Stack) Console.WriteLine("stack: " + p.name + " " + p.GetType().Name + " " + p.transform.GetSiblingIndex());
        var canvas = GameObject.Find("Canvas")!.transform;
        for (int i = 0; i < canvas.childCount; i++) Console.WriteLine("canvas child " + i + " " + canvas.GetChild(i).name + " " + canvas.GetChild(i).gameObject.activeSelf);
        foreach (var e in run.Engine.Log.Entries) Console.WriteLine("log: " + e.Level + " " + e.Text);
        var mower = GameObject.FindWithTag("MOWER")!;
        Console.WriteLine("mower " + mower.transform.position + " state " + run.State.gameStatc + " cur " + run.State.curLevel);
        var cam = Camera.main!;
        Console.WriteLine("cam " + cam.transform.position + " " + cam.transform.eulerAngles);
        var start = GameObject.Find("StartButton")!;
        var at = ((RectTransform)start.transform).position;
        Console.WriteLine("start at " + at);
        run.Host.Click(new Vector2(at.X, at.Y));
        run.Step(3);
        Console.WriteLine("state " + run.State.gameStatc);
        int frames = 0;
        // The cap of 1000 frames ends the wait even if play never begins; the count printed next
        // then reads 1000.
        while (run.State.gameStatc != GameStatc.Playing && frames < 1000) { run.Step(); frames++; }
        Console.WriteLine("frames to playing " + frames + " cam " + cam.transform.position + " " + cam.transform.eulerAngles);
        // Playing can come before movement is allowed, so more frames pass before the joystick and
        // enableMove are printed.
        run.Step(70);
        var joy = canvas.Find("JoyBg")!;
        Console.WriteLine("joy active " + joy.gameObject.activeInHierarchy + " pos " + joy.position + " move " + run.State.enableMove);
        foreach (var p in GameFace.Face.uIManager.Stack) Console.WriteLine("stack: " + p.name + " " + p.GetType().Name + " " + p.gameObject.activeSelf);
        var c = new Vector2(joy.position.X, joy.position.Y);
        var guide = GameObject.Find("GUIDEPANEL");
        Console.WriteLine("guide " + (guide?.activeSelf));
        var before = mower.transform.position;
        // The pointer stays down after the drag, so the mower is still driving when its one-frame
        // step is measured between p1 and p2.
        run.Host.Drag(c, c + new Vector2(0, 50), 5, release: false);
        run.Step(6);
        var p1 = mower.transform.position; run.Step(); var p2 = mower.transform.position;
        Console.WriteLine("step " + (p2 - p1) + " knob " + joy.Find("JoyCenter")!.position + " pitch " + mower.GetComponent<AudioSource>()!.pitch);
        foreach (var e in run.Engine.Log.Entries) if (e.Level == LogLevel.Error) Console.WriteLine("log: " + e.Level + " " + e.Text);
    }
}
