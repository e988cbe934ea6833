using System.Numerics;

namespace SignMower.Autoplay;

/// <summary>
/// Finds the interface controls a player would press, by the operation their content binds them to,
/// and where on the screen a press really reaches them (nothing drawn above catches it first).
/// </summary>
public static class UiControls
{
    /// <summary>The first shown, pressable control under <paramref name="root"/> bound to <paramref name="method"/>.</summary>
    public static SceneObject? FindBound(SceneObject? root, string method)
    {
        if (root is null || !root.IsActiveInTree) return null;
        foreach (var button in root.FindAllInChildren<Button>())
        {
            if (!button.IsRunning || !button.Responds) continue;
            if (button.Clicked.SavedCalls.Any(c => c.MethodName == method)) return button.SceneObject;
        }
        foreach (var trigger in root.FindAllInChildren<PointerEvents>())
        {
            if (!trigger.IsRunning) continue;
            foreach (var entry in trigger.Entries)
            {
                if (entry.Kind is not (PointerEventKind.Click or PointerEventKind.Press)) continue;
                if (entry.Callback.SavedCalls.Any(c => c.MethodName == method)) return trigger.SceneObject;
            }
        }
        return null;
    }

    /// <summary>The only shown, pressable button under <paramref name="root"/>, when there is exactly one.</summary>
    public static SceneObject? OnlyButton(SceneObject? root)
    {
        if (root is null || !root.IsActiveInTree) return null;
        var buttons = root.FindAllInChildren<Button>().Where(b => b.IsRunning && b.Responds).ToList();
        return buttons.Count == 1 ? buttons[0].SceneObject : null;
    }

    /// <summary>A screen point at which a press lands on <paramref name="control"/> (or its children); null when it is covered.</summary>
    public static Vector2? PressPoint(Engine engine, SceneObject control)
    {
        if (control.Transform is not UiRect rect || !control.IsActiveInTree) return null;
        var ui = engine.System<UiSystem>();
        ui.Layout();
        var r = rect.ScreenRect;
        // The middle first, then a few points inside its edges, for a control partly covered.
        foreach (var (fx, fy) in new[] { (0.5f, 0.5f), (0.3f, 0.5f), (0.7f, 0.5f), (0.5f, 0.3f), (0.5f, 0.7f), (0.25f, 0.25f), (0.75f, 0.75f), (0.25f, 0.75f), (0.75f, 0.25f) })
        {
            var p = new Vector2(r.XMin + r.Width * fx, r.YMin + r.Height * fy);
            if (Reaches(ui, p, control)) return p;
        }
        return null;
    }

    /// <summary>Whether a press at <paramref name="p"/> lands on <paramref name="control"/> or one of its children.</summary>
    public static bool Reaches(Engine engine, Vector2 p, SceneObject control)
    {
        var ui = engine.System<UiSystem>();
        ui.Layout();
        return Reaches(ui, p, control);
    }

    private static bool Reaches(UiSystem ui, Vector2 p, SceneObject control)
    {
        var hit = ui.HitTest(p);
        return hit is not null && hit.Transform.IsDescendantOf(control.Transform);
    }
}
