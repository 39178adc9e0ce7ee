namespace Hotelier.Game.Data.Economy;

/// <summary>A row of the remote stage prices: an object id in lower case and its stage prices.</summary>
public sealed class PricesInfo
{
    public string id = "";
    public List<int> prices = new();
}
