using Hotelier.Game.Services.Analytics;

namespace Hotelier.Game.Data.Economy;

/// <summary>The place text of a money source: its value name in lower case, made once.</summary>
internal static class MoneyPlaces
{
    private static readonly Dictionary<Analytics.MoneySourceTarget, string> names =
        Enum.GetValues<Analytics.MoneySourceTarget>().ToDictionary(source => source, source => source.ToString().ToLowerInvariant());

    public static string Of(Analytics.MoneySourceTarget source) =>
        names.TryGetValue(source, out var name) ? name : source.ToString().ToLowerInvariant();
}
