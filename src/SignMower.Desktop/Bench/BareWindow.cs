using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace SignMower.Desktop;

/// <summary>
/// --bare-window, the other program <see cref="StartBench"/> times: a plain raylib program that opens a
/// window of the game's default size and draws the <see cref="BareScene"/> from a camera like the game's at
/// 60 frames a second, for a few seconds, then says when its first frame was out and how much memory it held.
/// </summary>
internal static class BareWindow
{
    /// <summary>About the triangles the play frame sends at the default size.</summary>
    private const int Triangles = 13000;

    private const int Frames = 180;

    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(GameWindow.DefaultWidth, GameWindow.DefaultHeight, "SignMower (bare)");
        if (!Raylib.IsWindowReady()) return ErrorLine.Fail("the window could not be opened");
        Raylib.SetTargetFPS(60);
        var camera = new Camera3D(new Vector3(0f, 9f, 7f), Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);
        TimeSpan? first = null;
        using (var scene = BareScene.Make(Triangles))
        {
            for (int i = 0; i < Frames && !Raylib.WindowShouldClose(); i++)
            {
                scene.Draw(camera);
                first ??= ProcessClock.Elapsed;
            }
        }
        Console.WriteLine(StartBench.FirstFrameLine(first ?? ProcessClock.Elapsed));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"SignMower: peak resident memory {ProcessMemory.Megabytes("VmHWM:"):0} MB"));
        Raylib.CloseWindow();
        return 0;
    }
}
