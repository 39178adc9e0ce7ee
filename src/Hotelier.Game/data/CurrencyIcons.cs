namespace Hotelier.Game.Data;

/// <summary>The icon (an asset address) shown for one currency.</summary>
public sealed class CurrencyIcons
{
    public Currency cur;
    public string icon = "";
}
