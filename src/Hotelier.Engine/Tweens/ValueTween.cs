namespace Hotelier.Engine.Tweens;

/// <summary>A value handed to a setter each step; the start is read from a getter when the tween starts, or given.</summary>
internal sealed class ValueTween<T> : Tween
{
    private readonly Func<T>? getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;
    private readonly Func<T, T, T> add;
    private T start;
    private T end;

    public ValueTween(Func<T>? getter, Action<T> setter, T start, T end, float duration, Func<T, T, float, T> lerp, Func<T, T, T> add)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
        this.start = start;
        this.end = end;
        this.lerp = lerp;
        this.add = add;
    }

    private protected override void Capture()
    {
        if (getter is not null)
            start = getter();
        if (IsRelative)
            end = add(start, end);
    }

    private protected override void Apply(float progress) => setter(lerp(start, end, progress));
}
