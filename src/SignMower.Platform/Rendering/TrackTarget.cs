/*
 * Carries animated values between a scene object's properties and the four-number vector that a
 * track's keys hold. Both directions first walk the track's path from the root, then choose a case
 * by property and by whether the object has the needed type or component. Reading and writing must
 * pack each property alike, so that a value read here can be written back unchanged. Nothing is
 * cached: the path is resolved anew at each call.
 */
using System.Numerics;

namespace SignMower.Platform.Rendering;

/// <summary>Reads and writes the property a track drives, on the object at the track's path.</summary>
internal static class TrackTarget
{
    public static bool TryRead(Transform root, Track track, out Vector4 value)
    {
        // Stays all zeros when the result is false, so a caller must test the result to tell that
        // from a real zero.
        value = default;
        var t = Find(root, track.Path);
        if (t is null) return false;
        switch (track.Property)
        {
            case AnimatedProperty.AnchorOffset when t is UiRect r:
                value = new Vector4(r.AnchorOffset, 0f, 0f);
                return true;
            case AnimatedProperty.LocalPosition:
                value = new Vector4(t.LocalPosition, 0f);
                return true;
            case AnimatedProperty.LocalScale:
                value = new Vector4(t.LocalScale, 0f);
                return true;
            case AnimatedProperty.Color when t.Get<Graphic>() is { } g:
                value = new Vector4(g.Color.R, g.Color.G, g.Color.B, g.Color.A);
                return true;
            // Alpha travels in X, not in W as under Color: a colour of (1, 0.5, 0, 0.25) reads
            // here as (0.25, 0, 0, 0).
            case AnimatedProperty.Alpha when t.Get<Graphic>() is { } g:
                value = new Vector4(g.Color.A, 0f, 0f, 0f);
                return true;
            case AnimatedProperty.GroupAlpha when t.Get<UiGroup>() is { } group:
                value = new Vector4(group.Alpha, 0f, 0f, 0f);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Writes the value; a missing object or component is passed over.</summary>
    public static void Write(Transform root, Track track, Vector4 value)
    {
        var t = Find(root, track.Path);
        if (t is null) return;
        switch (track.Property)
        {
            case AnimatedProperty.AnchorOffset when t is UiRect r:
                r.AnchorOffset = new Vector2(value.X, value.Y);
                break;
            case AnimatedProperty.LocalPosition:
                t.LocalPosition = new Vector3(value.X, value.Y, value.Z);
                break;
            case AnimatedProperty.LocalScale:
                t.LocalScale = new Vector3(value.X, value.Y, value.Z);
                break;
            case AnimatedProperty.Color when t.Get<Graphic>() is { } g:
                g.Color = new Color(value.X, value.Y, value.Z, value.W);
                break;
            case AnimatedProperty.Alpha when t.Get<Graphic>() is { } g:
                // Replaces only the alpha, so a separate Color track's red, green and blue
                // survive.
                g.Color = g.Color.WithAlpha(value.X);
                break;
            case AnimatedProperty.GroupAlpha when t.Get<UiGroup>() is { } group:
                group.Alpha = value.X;
                break;
        }
    }

    private static Transform? Find(Transform root, string path) => path.Length == 0 ? root : root.Find(path);
}
