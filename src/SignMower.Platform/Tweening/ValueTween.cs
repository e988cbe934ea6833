namespace SignMower.Platform.Tweening;

/// <summary>A tween over one value type, given how to blend two values and how to write the result.</summary>
internal sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T, T, float, T> blend;
    private readonly Action<T> write;
    private T start;
    private T end;

    public ValueTween(EngineObject? target, T start, T end, float duration, Func<T, T, float, T> blend, Action<T> write)
        : base(target, duration)
    {
        this.start = start;
        this.end = end;
        this.blend = blend;
        this.write = write;
    }

    private protected override void Apply(float k) => write(blend(start, end, k));

    private protected override void ApplyEnd() => write(end);

    private protected override void SwapEnds() => (start, end) = (end, start);
}
