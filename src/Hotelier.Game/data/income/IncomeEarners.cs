namespace Hotelier.Game.Data.Income;

/// <summary>
/// Which objects of a hotel earn, in the order their money is counted, and what each earns
/// per second. Kinds are found by a lower-case part of the id; each kind uses the first
/// income row of its type (rooms: the row of their level).
/// </summary>
internal static class IncomeEarners
{
    public static List<IncomeEarner> Of(HotelData record, RemoteData table)
    {
        var desk = new IncomeEarner(IncomeCalculator.ReceptionId);
        foreach (var room in record.unlockedRooms)
        {
            if (Lower(room.roomId).Contains("room"))
                desk.Rates.Add(RoomRate(table, room.roomLevel));
        }
        var earners = new List<IncomeEarner> { desk };
        var ids = record.unlockItems.Select(id => (Id: id, Lower: Lower(id))).ToList();
        var seen = new HashSet<string>(StringComparer.Ordinal) { desk.Id };

        void AddFirst(Func<string, bool> isKind, UpgradeEventType type)
        {
            var found = ids.FirstOrDefault(entry => isKind(entry.Lower));
            if (found.Id != null)
                Add(found.Id, type);
        }

        void AddEach(Func<string, bool> isKind, UpgradeEventType type)
        {
            foreach (var entry in ids.Where(entry => isKind(entry.Lower)))
                Add(entry.Id, type);
        }

        void Add(string id, UpgradeEventType type)
        {
            // An id that reads as two kinds earns once, as the first.
            if (!seen.Add(id))
                return;
            var earner = new IncomeEarner(id);
            earner.Rates.Add(FirstRate(table, type));
            earners.Add(earner);
        }

        AddFirst(id => id.Contains("parking"), UpgradeEventType.Parking);
        AddFirst(id => id.Contains("bar") && !id.Contains("barman"), UpgradeEventType.Bar);
        AddFirst(id => id.Contains("restaurant"), UpgradeEventType.Restaurant);
        AddEach(id => id.Contains("toilet"), UpgradeEventType.Toilet);
        AddEach(id => id.Contains("wending") || id.Contains("coffee"), UpgradeEventType.Vending);
        AddFirst(id => id.Contains("swimmingpool"), UpgradeEventType.Pool);
        AddFirst(id => id.Contains("firezone"), UpgradeEventType.FireZone);
        AddFirst(id => id.Contains("stonegarden"), UpgradeEventType.StoneGarden);
        return earners;
    }

    private static float RoomRate(RemoteData table, int level) =>
        table.passiveIncomeInfo.FirstOrDefault(row => row.upgradeType == UpgradeEventType.Room && row.level == level)?.income ?? 0f;

    private static float FirstRate(RemoteData table, UpgradeEventType type) =>
        table.passiveIncomeInfo.FirstOrDefault(row => row.upgradeType == type)?.income ?? 0f;

    private static string Lower(string? id) => (id ?? "").ToLowerInvariant();
}
