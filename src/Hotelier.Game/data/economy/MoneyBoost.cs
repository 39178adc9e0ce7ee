using Hotelier.Engine.Loop;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Meta.Boosters;

namespace Hotelier.Game.Data.Economy;

/// <summary>
/// The income booster's state that every bill of one running game shares, and the bills that
/// hear the booster: one listener on the open hotel's bus serves them all.
/// </summary>
internal sealed class MoneyBoost
{
    private readonly HashSet<Money> bills = [];
    private GameEventSystem? listened;

    public static MoneyBoost Current => Of(Runtime.Current);

    public static MoneyBoost Of(Runtime runtime) => runtime.GetSystem(static _ => new MoneyBoost());

    public bool IsSpecialSkinUsed { get; set; }

    public float ValueScaler { get; private set; } = 1f;

    public void Set(bool specialSkin, float scaler)
    {
        IsSpecialSkinUsed = specialSkin;
        ValueScaler = float.IsFinite(scaler) && scaler > 0 ? scaler : 1f;
    }

    /// <summary>No booster: plain bills worth their base value.</summary>
    public void Reset() => Set(false, 1f);

    /// <summary>The bill hears the income booster on the bus of its session.</summary>
    public void Track(Money bill, GameSession? session)
    {
        bills.Add(bill);
        if (session is not null)
            Listen(session.Events);
    }

    /// <summary>The bills hear this bus from now on, before the first of them is laid.</summary>
    public void Listen(GameEventSystem events)
    {
        if (events == listened)
            return;
        if (listened is not null)
            listened.Listener -= Events_Listener;
        listened = events;
        listened.Listener += Events_Listener;
    }

    public void Untrack(Money bill) => bills.Remove(bill);

    private void Events_Listener(IEvent record)
    {
        if (record is not BoosterUsedEvent { limitedOfferType: TimeLimitedOffersController.TimeLimitedOfferType.IncomeBoost } used)
            return;
        Set(used.wasUsed, used.Scaler);
        foreach (var bill in bills.ToArray())
            bill.ApplyIncomeBoost(used.wasUsed, used.Scaler);
    }
}
