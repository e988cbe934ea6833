namespace SignMower.Platform.UI.Focus;

/// <summary>The game's view of the keyboard focus (see <see cref="FocusSystem"/>).</summary>
public static class KeyFocus
{
    private static FocusSystem System => Engine.RequireCurrent().System<FocusSystem>();

    /// <summary>The focused control, or null.</summary>
    public static Control? Current => System.Current;

    /// <summary>Puts the focus on <paramref name="control"/>, as a dialog does with its safe choice.</summary>
    public static void Focus(Control control) => System.Focus(control);

    /// <summary>Whether the pointer could press <paramref name="control"/> now: it responds and nothing covers it.</summary>
    public static bool CanReach(Control control) => System.Targets().Exists(t => t.Control == control);

    /// <summary>Presses <paramref name="control"/> as a click would, if it responds.</summary>
    public static void Press(Control control) => System.Press(control);
}
