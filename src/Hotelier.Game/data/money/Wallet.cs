using Hotelier.Engine.Prefs;

namespace Hotelier.Game.Data;

/// <summary>
/// The player's balance of each currency, one preference per currency.
/// Minimal for now (balances and their notification): the currencies issue completes it.
/// </summary>
public sealed class Wallet
{
    private readonly Dictionary<Currency, double> initialValues = [];

    public Wallet(List<Price> initialMoney)
    {
        foreach (var price in initialMoney)
            initialValues.Add(price.currency, price.value);
    }

    public event Action<Currency, double>? OnChange;

    public double GetValue(Currency currency) => Preferences.GetDouble(currency.ToString(), initialValues.GetValueOrDefault(currency));

    public void SetValue(Currency currency, double value)
    {
        Preferences.SetDouble(currency.ToString(), value);
        OnChange?.Invoke(currency, value);
    }
}
