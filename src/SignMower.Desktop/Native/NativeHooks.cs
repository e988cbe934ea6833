namespace SignMower.Desktop.Native;

/// <summary>Whether the listeners reached in the window library are live, in one line for the developer's log.</summary>
internal static class NativeHooks
{
    public static string Report() =>
        $"dev: native clicks {State(MouseClicks.Listening)}, refreshes {State(WindowRefreshes.Listening)}";

    private static string State(bool listening) => listening ? "live" : "off";
}
