using System.Numerics;
using SignMower.Platform;

namespace SignMower.Content.Autoplay;

/// <summary>
/// Finds the interface controls a player would press, by the operation their content binds them to,
/// and where on the screen a press really reaches them (nothing drawn above catches it first).
/// </summary>
public static class UiControls
{
    /// <summary>The first shown, pressable control under <paramref name="root"/> bound to <paramref name="method"/>.</summary>
    public static GameObject? FindBound(GameObject? root, string method)
    {
        if (root is null || !root.activeInHierarchy) return null;
        foreach (var button in root.GetComponentsInChildren<Button>())
        {
            if (!button.isActiveAndEnabled || !button.interactable) continue;
            if (button.onClick.PersistentCalls.Any(c => c.methodName == method)) return button.gameObject;
        }
        foreach (var trigger in root.GetComponentsInChildren<EventTrigger>())
        {
            if (!trigger.isActiveAndEnabled) continue;
            foreach (var entry in trigger.triggers)
            {
                if (entry.eventID is not (EventTriggerType.PointerClick or EventTriggerType.PointerDown)) continue;
                if (entry.callback.PersistentCalls.Any(c => c.methodName == method)) return trigger.gameObject;
            }
        }
        return null;
    }

    /// <summary>The only shown, pressable button under <paramref name="root"/>, when there is exactly one.</summary>
    public static GameObject? OnlyButton(GameObject? root)
    {
        if (root is null || !root.activeInHierarchy) return null;
        var buttons = root.GetComponentsInChildren<Button>().Where(b => b.isActiveAndEnabled && b.interactable).ToList();
        return buttons.Count == 1 ? buttons[0].gameObject : null;
    }

    /// <summary>A screen point at which a press lands on <paramref name="control"/> (or its children); null when it is covered.</summary>
    public static Vector2? PressPoint(Engine engine, GameObject control)
    {
        if (control.transform is not RectTransform rect || !control.activeInHierarchy) return null;
        var ui = engine.System<UiSystem>();
        ui.Layout();
        var r = rect.ScreenRect;
        // The middle first, then a few points inside its edges, for a control partly covered.
        foreach (var (fx, fy) in new[] { (0.5f, 0.5f), (0.3f, 0.5f), (0.7f, 0.5f), (0.5f, 0.3f), (0.5f, 0.7f), (0.25f, 0.25f), (0.75f, 0.75f), (0.25f, 0.75f), (0.75f, 0.25f) })
        {
            var p = new Vector2(r.xMin + r.width * fx, r.yMin + r.height * fy);
            if (Reaches(ui, p, control)) return p;
        }
        return null;
    }

    /// <summary>Whether a press at <paramref name="p"/> lands on <paramref name="control"/> or one of its children.</summary>
    public static bool Reaches(Engine engine, Vector2 p, GameObject control)
    {
        var ui = engine.System<UiSystem>();
        ui.Layout();
        return Reaches(ui, p, control);
    }

    private static bool Reaches(UiSystem ui, Vector2 p, GameObject control)
    {
        var hit = ui.Raycast(p);
        return hit is not null && hit.transform.IsChildOf(control.transform);
    }
}
