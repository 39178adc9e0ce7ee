using Hotelier.Engine.Loop;
using Hotelier.Engine.Scenes;

namespace Hotelier.Game.Data.Economy;

/// <summary>
/// The bill templates, one per currency the hotels pay in, keyed by the currency's value
/// name ("Dollar"), with their skins; each is a file under content/Money.
/// </summary>
public static class MoneyTemplates
{
    public const string Folder = "Money/";

    /// <summary>The currencies that have a bill.</summary>
    public static IReadOnlyList<Currency> Currencies { get; } = [Currency.Dollar, Currency.SpookyDollar];

    public static string KeyOf(Currency currency) => currency.ToString();

    /// <summary>Registers what is not registered yet; the skins first, as the bills name them.</summary>
    public static void Register(Runtime runtime)
    {
        foreach (var currency in Currencies)
        {
            var key = KeyOf(currency);
            RegisterOnce(runtime, key + "Skin");
            RegisterOnce(runtime, key + "SkinPremium");
            RegisterOnce(runtime, key);
        }
    }

    private static void RegisterOnce(Runtime runtime, string key)
    {
        if (!runtime.Assets.TryGetTemplate(key, out _))
            SceneFileLoader.RegisterTemplate(runtime, key, Folder + key);
    }
}
