using System.Runtime.InteropServices;
using Raylib_cs;

namespace SignMower.Desktop.Native;

/// <summary>The window library that raylib carries inside it: its functions by name, and the window raylib opened.</summary>
internal static unsafe class WindowLibrary
{
    /// <summary>The open window and the addresses of <paramref name="names"/>, or null where they cannot be reached.</summary>
    public static (nint Window, nint[] Functions)? Find(params string[] names)
    {
        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        var found = NativeSymbols.Find(NativeLibrary.GetExport(library, "IsMouseButtonDown"), "IsMouseButtonDown", ["glfwGetCurrentContext", .. names]);
        if (found is null) return null;
        var window = ((delegate* unmanaged<nint>)found[0])();
        return window == 0 ? null : (window, found[1..]);
    }
}
