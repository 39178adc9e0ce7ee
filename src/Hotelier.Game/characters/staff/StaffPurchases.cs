using Hotelier.Game.Characters.Cleaners;
using Hotelier.Game.Data;
using Hotelier.Game.World.Reception;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Characters.Staff;

/// <summary>
/// What the staff popups sell: a hire per row of the price list, a faster-staff step and the
/// right to pick money up. Each purchase takes its price and has its effect, or does neither;
/// a purchase with nothing left to give is not offered.
/// </summary>
public abstract class StaffPurchases(GameSession session)
{
    protected GameSession Session { get; } = session;

    protected Wallet Wallet => Session.GameData.Wallet;

    protected HotelData Hotel => Session.GameData.CurrentHotel;

    /// <summary>The hire rows, in the price list's order: a row id and its price.</summary>
    public abstract IReadOnlyList<(int Id, Cost Cost)> HireRows { get; }

    public abstract string HireName(int id);

    public abstract bool IsHired(int id);

    /// <summary>The hire would take effect now (his turn, and a place for him).</summary>
    public abstract bool CanHire(int id);

    /// <summary>The next faster step's price; none once every step is bought.</summary>
    public abstract Cost? FasterCost { get; }

    public abstract bool CanCollectMoney { get; }

    /// <summary>The money-collecting right is on sale: not bought yet, and something to give it to.</summary>
    public abstract bool OffersCollectMoney { get; }

    public abstract Cost CollectMoneyCost { get; }

    public bool CanAfford(Cost? cost) => cost is not null && Wallet.HasResouces(cost);

    /// <summary>
    /// What the hire asks now: its row's price less what the player already paid into the same
    /// level on the post's floor zone; none for a row that is not in the list.
    /// </summary>
    public Cost? HirePrice(int id)
    {
        var row = HireRows.FirstOrDefault(r => r.Id == id);
        if (row.Cost is null)
            return null;
        var asked = new Cost(row.Cost);
        if (HireUpgrader(id) is { } upgrader)
            asked.Decrease(upgrader.PaidTowardNext());
        return asked;
    }

    public bool Hire(int id)
    {
        var row = HireRows.FirstOrDefault(r => r.Id == id);
        if (row.Cost is null || !CanHire(id) || HirePrice(id) is not { } asked || !Wallet.TryWithdraw(asked))
            return false;
        // Paid on the floor beyond the row's price goes back to the wallet; the stage is then
        // settled, so money paid into it is neither lost nor counted twice.
        if (HireUpgrader(id) is { } upgrader)
        {
            var over = upgrader.PaidTowardNext();
            over.Decrease(row.Cost);
            Wallet.Accrue(over);
            upgrader.SettleNextStage();
        }
        GiveHire(id);
        Session.GameData.Dirty();
        return true;
    }

    public bool BuyFaster()
    {
        if (FasterCost is not { } cost || !Wallet.TryWithdraw(cost))
            return false;
        GiveFaster();
        Session.GameData.Dirty();
        Session.GameData.Save();
        return true;
    }

    public bool BuyCollectMoney()
    {
        if (!OffersCollectMoney || !Wallet.TryWithdraw(CollectMoneyCost))
            return false;
        GiveCollectMoney();
        Session.GameData.Save();
        return true;
    }

    /// <summary>The upgrader whose next level the hire is, with that level's floor zone; none when the hire has no post.</summary>
    protected abstract BaseUpgrader? HireUpgrader(int id);

    protected abstract void GiveHire(int id);

    protected abstract void GiveFaster();

    protected abstract void GiveCollectMoney();
}

/// <summary>Cleaners: "Cleaner N" is the cleaner of the N-th hallway's post, hired through that post.</summary>
public sealed class CleanerPurchases(GameSession session) : StaffPurchases(session)
{
    public override IReadOnlyList<(int Id, Cost Cost)> HireRows =>
        (Session.GameData.CurrentRemoteData?.cleanerPrice ?? [])
            .Where(row => Post((int)row.Id) is not null)
            .Select(row => ((int)row.Id, row.cost)).ToList();

    public override Cost? FasterCost =>
        Hotel.cleanerLevel < (Session.GameData.CurrentRemoteData?.cleanerUpgradeSpeedData.Count ?? 0) ? Session.GameData.GetCleanerData().cost : null;

    public override bool CanCollectMoney => Hotel.cleanerCanCollectMoney;

    public override bool OffersCollectMoney => !Hotel.cleanerCanCollectMoney;

    public override Cost CollectMoneyCost => Session.GameData.CurrentRemoteData?.costCollectMoneyCleaner ?? new Cost();

    /// <summary>The hallway cleaner posts in layout order.</summary>
    public IReadOnlyList<CleanerBasePoint> Posts =>
        Session.Hotel.Object.GetComponentsInChildren<CleanerBasePoint>(includeInactive: true)
            .Where(post => post.CleanerUpgrader is { ParentSection: not null }).ToList();

    public override string HireName(int id) => $"Cleaner {id}";

    public override bool IsHired(int id) => Post(id)?.CleanerUpgrader is { IsUnlocked: true };

    public override bool CanHire(int id) =>
        Post(id) is { CleanerUpgrader: { IsUnlocked: false, IsStaging: false, Data: not null } } post && post.Object.ActiveInHierarchy;

    protected override BaseUpgrader? HireUpgrader(int id) => Post(id)?.CleanerUpgrader;

    protected override void GiveHire(int id)
    {
        var cleanerId = (CleanerId)id;
        if (!Hotel.unlockCleaner.Contains(cleanerId))
            Hotel.unlockCleaner.Add(cleanerId);
        Post(id)!.CleanerUpgrader!.Upgrade(false, false);
    }

    protected override void GiveFaster()
    {
        Hotel.cleanerLevel++;
        foreach (var post in Posts)
            post.CleanerUpgrader!.RefreshWorker();
    }

    protected override void GiveCollectMoney()
    {
        Session.CanCollectMoneyCleaner();
        foreach (var post in Posts)
            post.CleanerUpgrader!.Cleaner?.MoneyCollector?.Initialize(true);
    }

    private CleanerBasePoint? Post(int id)
    {
        var posts = Posts;
        return id >= 1 && id <= posts.Count ? posts[id - 1] : null;
    }
}

/// <summary>
/// Receptionists: the n-th row of the price list is the n-th hire, through the reception's
/// upgrader, so the desk and the saved list always agree. The player keeps his own desk.
/// </summary>
public sealed class ConciergePurchases(GameSession session) : StaffPurchases(session)
{
    public override IReadOnlyList<(int Id, Cost Cost)> HireRows =>
        (Session.GameData.CurrentRemoteData?.conciergePrice ?? [])
            .Select((row, index) => (index + 1, row.cost))
            .Take(Upgrader?.Data?.costs.Count ?? 0).ToList();

    public override Cost? FasterCost =>
        Hotel.conciergeLevel < (Session.GameData.CurrentRemoteData?.conciergeUpgradeSpeedData.Count ?? 0) ? Session.GameData.GetConciergeData().cost : null;

    public override bool CanCollectMoney => Hotel.conciergeCanCollectMoney;

    public override bool OffersCollectMoney => !Hotel.conciergeCanCollectMoney && Reception?.moneyCollector is not null;

    public override Cost CollectMoneyCost => Session.GameData.CurrentRemoteData?.costCollectMoneyConcierge ?? new Cost();

    private Reception? Reception => Session.Hotel.Reception;

    private ReceptionUpgrader? Upgrader => Reception?.upgrader;

    public override string HireName(int id) => $"Receptionist {id}";

    public override bool IsHired(int id) => (Upgrader?.Level ?? 0) >= id;

    public override bool CanHire(int id) => Upgrader is { IsFullyUpgraded: false, IsStaging: false } upgrader && upgrader.Level + 1 == id;

    protected override BaseUpgrader? HireUpgrader(int id) => Upgrader;

    protected override void GiveHire(int id) => Upgrader!.Upgrade(false, false);

    protected override void GiveFaster() => Hotel.conciergeLevel++;

    protected override void GiveCollectMoney()
    {
        Session.CanCollectMoneyConcierge();
        Reception?.moneyCollector?.Initialize(true);
    }
}
