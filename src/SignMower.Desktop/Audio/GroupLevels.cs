using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace SignMower.Desktop;

/// <summary>
/// The mixer groups' levels applied on the sound thread, sample by sample, so that a switch ramps (see
/// <see cref="GainRamp"/>). raylib calls a stream's processors with the samples alone, so each group has a
/// processor of its own among a few fixed ones; a voice of a group beyond them, or of none, has its level
/// set at once with its volume.
/// </summary>
internal static unsafe class GroupLevels
{
    // raylib mixes in 32-bit float stereo; the rate is the device's usual one (a ramp a tenth longer or shorter is the same to the ear).
    private const int Channels = 2;
    private const int Rate = 48000;

    private static readonly GainRamp[] Ramps = [new(), new(), new(), new()];
    private static readonly delegate* unmanaged[Cdecl]<void*, uint, void>[] Processors = [&Level0, &Level1, &Level2, &Level3];
    // By the group's place in its mixer ("Master/Music"), so that the same group of a scene loaded again keeps its slot.
    private static readonly Dictionary<string, int> Slots = new(StringComparer.Ordinal);
    private static readonly MixerGroup?[] Groups = new MixerGroup?[4];

    /// <summary>The processor slot of <paramref name="group"/>, or -1 when it has none.</summary>
    public static int SlotOf(MixerGroup? group)
    {
        if (group is null) return -1;
        string place = Place(group);
        if (!Slots.TryGetValue(place, out int slot))
        {
            if (Slots.Count == Ramps.Length) return -1;
            Slots[place] = slot = Slots.Count;
        }
        Groups[slot] = group;
        return slot;
    }

    /// <summary>The level of the group of <paramref name="slot"/> now (1 for none).</summary>
    public static float Gain(int slot) => slot >= 0 && Groups[slot] is { } group ? group.Gain : 1f;

    /// <summary>Sets every slot's ramp on its way to its group's gain now.</summary>
    public static void Follow()
    {
        long now = Stopwatch.GetTimestamp();
        for (int slot = 0; slot < Groups.Length; slot++)
            if (Groups[slot] is { } group) Ramps[slot].Set(group.Gain, now);
    }

    private static string Place(MixerGroup group) => group.Parent is { } parent ? Place(parent) + "/" + group.Name : group.Name;

    public static void Attach(AudioStream stream, int slot) => Raylib.AttachAudioStreamProcessor(stream, Processors[slot]);

    public static void Detach(AudioStream stream, int slot) => Raylib.DetachAudioStreamProcessor(stream, Processors[slot]);

    private static void Apply(int slot, void* data, uint frames) =>
        Ramps[slot].Apply(new Span<float>(data, (int)frames * Channels), Channels, Rate, Stopwatch.GetTimestamp());

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Level0(void* data, uint frames) => Apply(0, data, frames);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Level1(void* data, uint frames) => Apply(1, data, frames);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Level2(void* data, uint frames) => Apply(2, data, frames);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Level3(void* data, uint frames) => Apply(3, data, frames);
}
