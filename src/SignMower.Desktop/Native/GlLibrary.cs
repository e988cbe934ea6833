using System.Runtime.InteropServices;

namespace SignMower.Desktop.Native;

/// <summary>The GL library the window's context came from, for the few GL calls raylib does not pass on.</summary>
internal static class GlLibrary
{
    private static readonly string[] Names = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];

    /// <summary>The address of the GL function <paramref name="name"/>, or 0 where it cannot be found.</summary>
    public static nint Function(string name)
    {
        // raylib's loader found its functions in the same library.
        foreach (var library in Names)
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, name, out var call))
                return call;
        return 0;
    }
}
