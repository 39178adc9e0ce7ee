namespace Hotelier.Game.Meta.Offers;

/// <summary>
/// Which booster or ride runs and how long it has left, one entry per enumeration type, for the
/// whole run: a running offer goes on in the next hotel the player opens.
/// </summary>
public partial class OffersService
{
    /// <summary>At or below this, a saved offer is not worth resuming.</summary>
    public const float MinResumeTime = 3f;

    private readonly List<OfferTimeInfo> timeByOffer = [];

    public bool GetOfferType<T>(Type type, out T value)
        where T : struct, Enum
    {
        if (Find(type) is { enumValue: T stored })
        {
            value = stored;
            return true;
        }
        value = default;
        return false;
    }

    public float? GetOfferUsageTime(Type type) => Find(type)?.timeLeft;

    /// <summary>
    /// Sets the time left of the type's entry, and its value too, so a stale entry cannot relabel a
    /// later offer; 0 or less removes it; a new entry is made only with time left.
    /// </summary>
    public void SetOfferUsageTime<T>(Type type, T value, float timeLeft)
        where T : struct, Enum
    {
        var entry = Find(type);
        if (entry is not null)
        {
            if (timeLeft <= 0f || !float.IsFinite(timeLeft))
            {
                timeByOffer.Remove(entry);
                return;
            }
            // Written every frame by a running offer: the value is boxed again only when it changes.
            if (entry.enumValue is not T stored || !EqualityComparer<T>.Default.Equals(stored, value))
                entry.enumValue = value;
            entry.timeLeft = timeLeft;
            return;
        }
        if (timeLeft > 0f && float.IsFinite(timeLeft))
            timeByOffer.Add(new OfferTimeInfo(type, value, timeLeft));
    }

    private OfferTimeInfo? Find(Type type)
    {
        foreach (var entry in timeByOffer)
        {
            if (entry.enumType == type)
                return entry;
        }
        return null;
    }
}
