using Hotelier.Engine.Objects;

namespace Hotelier.Game.Core.Input;

/// <summary>
/// Who keeps touches off. Several parts turn touches off at once (a camera show, a popup opening,
/// a level-up), so each lifts only its own hold: one that is done cannot give touches back while
/// another still needs them off. A destroyed component's hold goes with it.
/// </summary>
public sealed class TouchHolds
{
    private readonly List<object> holders = new();

    public bool IsHeld => holders.Count > 0;

    /// <summary>Takes or lifts this holder's hold; true when touches went from on to off or back.</summary>
    public bool Set(object holder, bool held)
    {
        var was = IsHeld;
        if (held && !holders.Contains(holder))
            holders.Add(holder);
        else if (!held)
            holders.Remove(holder);
        return was != IsHeld;
    }

    /// <summary>Lifts the holds of components destroyed since; true when that gave touches back.</summary>
    public bool DropDestroyed()
    {
        var was = IsHeld;
        holders.RemoveAll(holder => holder is Component { IsDestroyed: true });
        return was && !IsHeld;
    }

    public void Clear() => holders.Clear();

    /// <summary>The holders, for a log line.</summary>
    public string Describe() => string.Join(", ", holders.Select(holder => holder is Component component
        ? $"{component.GetType().Name} on '{component.Object.Name}'"
        : holder.GetType().Name));
}
