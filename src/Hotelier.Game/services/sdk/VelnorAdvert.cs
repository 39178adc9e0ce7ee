using Hotelier.Engine.Logging;

namespace Hotelier.Game.Services.Sdk;

/// <summary>
/// One advert on screen: a countdown and a close button. Closing reports once, and a
/// rewarded advert counts as watched only when closed after the countdown.
/// </summary>
public sealed class VelnorAdvert
{
    public const float CountdownSeconds = 3f;

    private readonly Action<bool> onClosed;

    internal VelnorAdvert(VelnorAdvertKind kind, string placement, Action<bool> onClosed)
    {
        Kind = kind;
        Placement = placement;
        this.onClosed = onClosed;
    }

    public VelnorAdvertKind Kind { get; }

    public string Placement { get; }

    /// <summary>Seconds of the countdown still to run.</summary>
    public float Remaining { get; private set; } = CountdownSeconds;

    public bool IsCountdownDone => Remaining <= 0f;

    public bool IsClosed { get; private set; }

    /// <summary>The close button; true the first time, when the advert goes away.</summary>
    public bool Close()
    {
        if (IsClosed)
            return false;
        IsClosed = true;
        try
        {
            onClosed(IsCountdownDone);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"the close callback of advert '{Placement}'");
        }
        return true;
    }

    internal void Tick(float seconds)
    {
        if (!IsClosed)
            Remaining = MathF.Max(0f, Remaining - seconds);
    }
}
