namespace SignMower.Desktop.Native;

/// <summary>
/// Hands what has been drawn so far to the rasteriser without waiting for it. Software OpenGL keeps a
/// frame's triangles until the swap and only then fills its pixels on its worker threads; flushed after the
/// 3D scene, those threads fill the scene while this thread lays out and draws the interface.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> Call = (delegate* unmanaged<void>)GlLibrary.Function("glFlush");

    public static void Now()
    {
        if (Call != null) Call();
    }
}
