using Hotelier.Engine.Logging;
using Hotelier.Engine.Prefs;

namespace Hotelier.Game.Data.Economy;

/// <summary>
/// The player's balances, one preference per currency named after it, written at once.
/// The only place where balances change.
/// </summary>
public sealed class Wallet
{
    public readonly List<Currency> softCurrencies = [Currency.Dollar, Currency.SpookyDollar];
    public readonly Dictionary<Currency, double> initialValues = new();

    public Wallet(List<Price> initialMoney)
    {
        foreach (var price in initialMoney ?? [])
        {
            // Content slips: the content check names them; the wallet starts from 0 of that currency.
            if (price is null || !double.IsFinite(price.value) || price.value < 0)
            {
                Log.Warning($"Wallet: the starting amount {price?.value.ToString() ?? "null"} {price?.currency} is no amount; that currency starts at 0.");
                continue;
            }
            // A second starting price of one currency is a content slip; the first one stands.
            if (!initialValues.TryAdd(price.currency, price.value))
                Log.Warning($"Wallet: a second starting amount of {price.currency} ({price.value}) was ignored.");
        }
        RepairBalances();
    }

    /// <summary>A saved balance that is no number or below 0 would refuse every earning, or make everything free.</summary>
    private void RepairBalances()
    {
        foreach (var currency in Enum.GetValues<Currency>())
        {
            var key = currency.ToString();
            if (!Preferences.HasKey(key))
                continue;
            var value = Preferences.GetDouble(key, 0);
            if (double.IsFinite(value) && value >= 0)
                continue;
            Log.Warning($"Wallet: the saved {currency} balance was {value}; set to 0.");
            Preferences.SetDouble(key, 0);
        }
    }

    /// <summary>Raised with the currency and its new balance after every <see cref="SetValue"/>.</summary>
    public event Action<Currency, double>? OnChange;

    /// <summary>The stored balance; a currency never written reads as its starting amount.</summary>
    public double GetValue(Currency currency) =>
        Preferences.GetDouble(currency.ToString(), initialValues.GetValueOrDefault(currency));

    public void SetValue(Currency currency, double value)
    {
        if (!double.IsFinite(value))
        {
            Log.Error($"Wallet: refused to set {currency} to {value}; the balance stays {GetValue(currency)}.");
            return;
        }
        Preferences.SetDouble(currency.ToString(), value);
        OnChange?.Invoke(currency, value);
    }

    public void Accrue(Price price) => SetValue(price.currency, GetValue(price.currency) + price.value);

    public void Accrue(Cost cost)
    {
        foreach (var price in cost.Price)
            Accrue(price);
    }

    /// <summary>Takes the amount without testing first; a balance never goes below 0.</summary>
    public void Withdraw(Price price) => SetValue(price.currency, Math.Max(0, GetValue(price.currency) - price.value));

    public void Withdraw(Cost cost)
    {
        foreach (var price in cost.Price)
            Withdraw(price);
    }

    /// <summary>False when some price is above its balance rounded to a whole number, so 99.6 pays 100.</summary>
    public bool HasResouces(Cost cost) =>
        cost.Price.All(price => price.value <= Math.Round(GetValue(price.currency), MidpointRounding.ToEven));

    public bool TryWithdraw(Cost cost)
    {
        if (!HasResouces(cost))
            return false;
        Withdraw(cost);
        return true;
    }

    /// <summary>Takes what it can of each price and returns what was taken; unlock zones pay in small steps.</summary>
    public Cost ContinueWithdraw(Cost cost)
    {
        var taken = new Cost();
        foreach (var price in cost.Price)
        {
            var balance = GetValue(price.currency);
            var left = Math.Max(0, balance - Math.Max(0, price.value));
            SetValue(price.currency, left);
            taken.Price.Add(new Price(price.currency, balance - left));
        }
        return taken;
    }

    public bool IsSoftCurrency(Currency currency) => softCurrencies.Contains(currency);
}
