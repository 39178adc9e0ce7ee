using Hotelier.Engine.Prefs;

namespace Hotelier.Game.Data;

/// <summary>
/// The player's balance of each currency, one preference per currency.
/// Minimal for now (balances and their notification): the currencies issue completes it.
/// </summary>
public sealed class Wallet
{
    private readonly Dictionary<Currency, float> initialValues = [];

    public Wallet(List<Price> initialMoney)
    {
        foreach (var price in initialMoney)
            initialValues.Add(price.currency, price.value);
    }

    public event Action<Currency, float>? OnChange;

    public float GetValue(Currency currency) => Preferences.GetFloat(currency.ToString(), initialValues.GetValueOrDefault(currency));

    public void SetValue(Currency currency, float value)
    {
        Preferences.SetFloat(currency.ToString(), value);
        OnChange?.Invoke(currency, value);
    }
}
