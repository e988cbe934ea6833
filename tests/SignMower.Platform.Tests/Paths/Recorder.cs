using System.Numerics;

namespace SignMower.Platform.Tests.Paths;

/// <summary>Target of path bindings: writes down which method ran, in which frame, and where the follower was.</summary>
public sealed class Recorder : Script
{
    public List<(string Call, int Frame, Vector3 Position)> Calls = new();

    public void A() => Note(nameof(A));
    public void B() => Note(nameof(B));
    public void C() => Note(nameof(C));
    public void Start0() => Note(nameof(Start0));
    public void Arrived() => Note(nameof(Arrived));

    private void Note(string call) => Calls.Add((call, Clock.FrameNumber, Transform.Position));
}
