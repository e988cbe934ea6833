using System.Runtime.InteropServices;

namespace SignMower.Desktop.Native;

/// <summary>
/// Hands the heaps' free pages back to the system. Software OpenGL allocates and frees a lot in the C heap —
/// the shader compiler while it builds a variant, the rasteriser's bins every frame — and glibc keeps what was
/// freed, so the program would stay as large as its busiest moment; elsewhere (no glibc) that part does
/// nothing. The managed heap keeps the regions a level's dead objects filled: once it holds well over what it
/// uses, one full collection compacts it and lets those regions go (a pause of a few milliseconds, which falls
/// when a level came or went, as that is when so much dies).
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>Committed managed memory beyond what the objects take, past which it is handed back.</summary>
    internal const long ManagedSlack = 4 << 20;

    /// <summary>Frames between two give-backs in a run without a window: some 16 s of play, about a level.</summary>
    internal const int HeadlessInterval = 1000;

    private static bool available = OperatingSystem.IsLinux();

    /// <summary>
    /// Has the C heap map every block of 128 KB or more on its own, as it does at first: glibc would raise that
    /// bound past each large block freed, and the buffers and pictures of the next level would then come out
    /// of the heap's reused, already resident pages instead of fresh ones that cost nothing until written.
    /// </summary>
    public static void MapLargeBlocks()
    {
        if (!available) return;
        try
        {
            _ = MallOpt(MmapThreshold, 128 << 10);
            // Fixing that bound would also fix the top's trim bound at its 128 KB, and the heap would shrink
            // and grow again every frame; the top is given back with the rest in GiveBack instead.
            _ = MallOpt(TrimThreshold, 64 << 20);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            available = false;
        }
    }

    /// <param name="collectOld">
    /// Collect the old generation. A level's objects live long enough to be promoted there, and when the level
    /// goes they would wait for that generation's own budget, a few levels' worth; the collection is a pause of
    /// some 4 ms, which a headless run does not feel.
    /// </param>
    public static void GiveBack(bool collectOld = false)
    {
        // A sweep of the old generation frees the regions a past level emptied; compacting it as well would
        // double the pause and, measured over a long run, keep no less.
        if (collectOld) GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: false);
        else if (ShouldCompact(GC.GetGCMemoryInfo())) GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (!available) return;
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            available = false;
        }
    }

    /// <summary>The managed heap, as its last collection left it, holds more than <see cref="ManagedSlack"/> beyond its objects.</summary>
    internal static bool ShouldCompact(GCMemoryInfo last)
    {
        long used = 0;
        foreach (var generation in last.GenerationInfo) used += generation.SizeAfterBytes - generation.FragmentationAfterBytes;
        return last.Index > 0 && last.TotalCommittedBytes - used > ManagedSlack;
    }

    private const int MmapThreshold = -3;
    private const int TrimThreshold = -1;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
