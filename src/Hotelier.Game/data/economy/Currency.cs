using System.Text.Json.Serialization;

namespace Hotelier.Game.Data.Economy;

/// <summary>Dollar and SpookyDollar are soft currencies: a hotel's own money.</summary>
[JsonConverter(typeof(NameOrNumberEnumConverter<Currency>))]
public enum Currency
{
    Dollar = 0,
    Ticket = 1,
    Token = 2,
    SpookyDollar = 3,
}
