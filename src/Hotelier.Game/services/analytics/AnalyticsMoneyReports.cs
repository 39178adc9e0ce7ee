/*
 * Collects soft-currency changes in a pending list and sends each merged entry through Velnor. Add
 * joins a change to the entry of the same currency and place or opens a new one, Tick sends the
 * entries whose wait has run out, and Flush sends the rest at once with one shared context.
 */
using Hotelier.Game.Data;
using Hotelier.Game.Services.Sdk;

namespace Hotelier.Game.Services.Analytics;

/// <summary>
/// Soft-currency changes merged per currency and place: a run of bill pick-ups goes out
/// as one report once half a second passes without another.
/// </summary>
internal sealed class AnalyticsMoneyReports
{
    public const float MergeSeconds = 0.5f;

    private readonly List<Analytics.MoneyAnalyticsInfo> pending = [];

    public int PendingCount => pending.Count;

    public void Add(Currency currency, string place, double amount, double amountBefore)
    {
        foreach (var info in pending)
        {
            if (info.currency == currency && info.place == place)
            {
                // Only the sum and the wait change; amountOnStart keeps the balance before the
                // first change. From 100, changes of +5, +7 and -2 go out as an income of 10 with
                // 100 before.
                info.changingAmount += amount;
                info.timer = MergeSeconds;
                return;
            }
        }
        pending.Add(new Analytics.MoneyAnalyticsInfo
        {
            currency = currency,
            place = place,
            amountOnStart = amountBefore,
            changingAmount = amount,
            timer = MergeSeconds,
        });
    }

    public void Tick(float deltaTime, Func<string> context)
    {
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            var info = pending[i];
            info.timer -= deltaTime;
            if (info.timer > 0f)
                continue;
            pending.RemoveAt(i);
            // The context is built only for an entry being sent, so waiting frames cost no
            // serialisation.
            Send(info, context());
        }
    }

    /// <summary>Sends everything still waiting, as when the hotel closes.</summary>
    public void Flush(string context)
    {
        foreach (var info in pending)
            Send(info, context);
        pending.Clear();
    }

    private static void Send(Analytics.MoneyAnalyticsInfo info, string context)
    {
        var amount = Analytics.Whole(Math.Abs(info.changingAmount));
        var before = Analytics.Whole(info.amountOnStart);
        var income = info.changingAmount > 0d;
        if (info.currency == Currency.Dollar)
        {
            if (income)
                Velnor.trackSoftIncome(amount, before, info.place, context);
            else
                Velnor.trackSoftOutcome(amount, before, info.place, context);
        }
        else
        {
            // Every pending currency other than Dollar shares this pair of event names.
            Velnor.trackEvent(income ? "spooky_income" : "spooky_outcome", amount, before, info.place, context);
        }
    }
}
