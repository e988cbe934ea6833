using System.Numerics;
using Raylib_cs;
using Color = Raylib_cs.Color;
using SignMower.Content;
using SignMower.Desktop.Native;
using SignMower.Game;

namespace SignMower.Desktop;

/// <summary>
/// A game that cannot start says so in a small window of its own, for the player who started it from the
/// desktop's menu and has no terminal to read: the reason in Chinese (in English with --lang en), the
/// technical line beneath it, and "关闭" (Enter and Escape close it too). Without a display that opens it shows nothing; the line on
/// standard error is written first either way.
/// </summary>
internal static class RefusalWindow
{
    private const int Width = 520;
    private const int Margin = 28;
    private const float ReasonSize = 24f;
    private const float DetailSize = 15f;
    private static readonly Vector2 ButtonSize = new(150f, 50f);
    private static readonly Color Paper = new(250, 247, 238, 255);
    private static readonly Color Ink = new(44, 52, 44, 255);
    private static readonly Color InkSoft = new(112, 120, 112, 255);
    private static readonly Color Leaf = new(76, 160, 80, 255);
    private static readonly Color LeafLit = new(96, 184, 100, 255);

    /// <summary>What the player reads for each refusal of the saved data.</summary>
    public static string Reason(StoreRefusal refusal) => refusal switch
    {
        StoreRefusal.InUse => "游戏已经打开了，请回到已经打开的窗口。",
        StoreRefusal.ReadOnly => "存档文件夹不能写入，游戏无法保存进度，所以没有启动。",
        StoreRefusal.DiskFull => "磁盘已满，游戏无法保存进度。请先腾出一些空间再打开游戏。",
        StoreRefusal.Locked => "存档正被其他程序占用，请关闭那个程序后再打开游戏。",
        _ => "无法打开存档，游戏没有启动。",
    };

    /// <summary>Shows <paramref name="reason"/> with <paramref name="detail"/> beneath until the player closes the window.</summary>
    /// <param name="frames">With --frames: the window closes by itself after this many, as the game's would.</param>
    /// <param name="screenshot">With --screenshot: the last of those frames is saved here.</param>
    public static void Show(string reason, string detail, int? frames = null, string? screenshot = null)
    {
        if ((DisplayProbe.Problem() ?? WindowLibrary.Start()) is not null)
        {
            DisplayProbe.Release();
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        using var working = new NativeShotFolder();
        working.OpenWindow(Width, 240, "SignMower");
        DisplayProbe.Release();
        if (!Raylib.IsWindowReady()) return;
        // raylib keeps the flags of the window it closed before this one: the game's, which was never shown.
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(30);
            MouseClicks.Listen();
            using var font = new UiFont(GameBoot.CheckedAssets(_ => { }), _ => { });
            Run(font, reason, detail, frames, screenshot);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void Run(UiFont font, string reason, string detail, int? frames, string? screenshot)
    {
        float textWidth = Width - 2 * Margin;
        // Before the game starts only --lang says which language the player reads.
        var reasonLines = Wrap(font, StringTable.Show(reason), ReasonSize, textWidth);
        var detailLines = Wrap(font, detail, DetailSize, textWidth);
        float detailTop = Margin + reasonLines.Count * ReasonSize * 1.35f + 14f;
        float buttonTop = detailTop + detailLines.Count * DetailSize * 1.4f + 24f;
        int height = (int)(buttonTop + ButtonSize.Y + Margin);
        Raylib.SetWindowSize(Width, height);
        var button = new Rectangle((Width - ButtonSize.X) / 2f, buttonTop, ButtonSize.X, ButtonSize.Y);

        bool pressedOnButton = false;
        for (int frame = 1; !Raylib.WindowShouldClose(); frame++)
        {
            bool last = frame == frames;
            var mouse = Raylib.GetMousePosition();
            bool over = Raylib.CheckCollisionPointRec(mouse, button);
            var (wentDown, wentUp) = MouseClicks.Listening
                ? MouseClicks.Take()
                : ((bool)Raylib.IsMouseButtonPressed(MouseButton.Left), (bool)Raylib.IsMouseButtonReleased(MouseButton.Left));
            // A click is a press and a release on the button: the window opens centred, often right under a
            // pointer that is still, and a release alone (the end of a press made elsewhere) must not close it.
            if (wentDown) pressedOnButton = over;
            if ((wentUp && over && pressedOnButton) || Closes()) return;
            if (wentUp) pressedOnButton = false;

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Paper);
            for (int i = 0; i < reasonLines.Count; i++) font.Draw(reasonLines[i], new Vector2(Margin, Margin + i * ReasonSize * 1.35f), ReasonSize, Ink);
            for (int i = 0; i < detailLines.Count; i++) font.Draw(detailLines[i], new Vector2(Margin, detailTop + i * DetailSize * 1.4f), DetailSize, InkSoft);
            Raylib.DrawRectangleRounded(button, 0.5f, 12, over ? LeafLit : Leaf);
            string close = StringTable.Show("关闭");
            var size = font.Measure(close, 22f);
            font.Draw(close, new Vector2(button.X + (button.Width - size.X) / 2f, button.Y + (button.Height - size.Y) / 2f), 22f, Color.White);
            if (last && screenshot is not null && Screenshot.Save(screenshot) is { } problem) ErrorLine.Write(problem);
            Raylib.EndDrawing();
            if (last) return;
        }
    }

    /// <summary>Enter, Escape or Space went down since the last frame, however quickly it came up again (raylib's queue keeps it).</summary>
    private static bool Closes()
    {
        bool closes = false;
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            closes |= key is KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.Escape or KeyboardKey.Space;
        return closes;
    }

    /// <summary>Lines no wider than <paramref name="width"/>: broken at the last space that fits, else (Chinese, a long path) at any character.</summary>
    private static List<string> Wrap(UiFont font, string text, float size, float width)
    {
        var lines = new List<string>();
        int start = 0;
        while (start < text.Length)
        {
            int end = start + 1;
            while (end < text.Length && font.Measure(text[start..(end + 1)], size).X <= width) end++;
            if (end < text.Length && text.LastIndexOf(' ', end - 1, end - start) is var space and > 0 && space > start) end = space + 1;
            lines.Add(text[start..end].TrimEnd());
            start = end;
            while (start < text.Length && text[start] == ' ') start++;
        }
        return lines;
    }
}
