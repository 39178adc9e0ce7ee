using System.Text.Json;

namespace Hotelier.Game.Data.Remote;

/// <summary>
/// The shipped balance texts, kept as JSON objects so they stay readable; the SDK stand-in
/// hands them out as the text fields of its remote configuration.
/// </summary>
public sealed class RemoteBalanceDefaults
{
    public JsonElement pricesBalance;
    public JsonElement customBalance;

    public string PricesBalanceText => TextOf(pricesBalance);

    public string CustomBalanceText => TextOf(customBalance);

    private static string TextOf(JsonElement element) =>
        element.ValueKind == JsonValueKind.Undefined ? "" : element.GetRawText();
}
