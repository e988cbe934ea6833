namespace SignMower.Desktop.Tests;

/// <summary>
/// Tests that drive a window in real time run on their own, after the others: the timing test of the
/// uncapped frame rate beside them would be slowed down, and they by it.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealTimeWindowCollection
{
    public const string Name = "Window driven in real time";
}
