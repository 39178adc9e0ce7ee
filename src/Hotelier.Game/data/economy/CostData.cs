namespace Hotelier.Game.Data.Economy;

/// <summary>The cost stages of one buyable object, first stage first.</summary>
public sealed class CostData
{
    public string Id = "";
    public List<Cost> costs = new();

    public CostData()
    {
    }

    public CostData(CostData data)
    {
        costs = data.costs.Select(cost => new Cost(cost)).ToList();
        Id = data.Id;
    }
}
