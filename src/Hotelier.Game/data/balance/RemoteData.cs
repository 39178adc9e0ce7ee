namespace Hotelier.Game.Data.Balance;

/// <summary>
/// The balance sheet of one hotel. The content file holds the shipped values; the remote
/// balance overwrites many of them in memory at start, and nothing here is saved.
/// </summary>
public sealed class RemoteData
{
    public int version = 1;
    public HotelId Id;

    /// <summary>Multiplier per prestige level (index = level - 1); its length is the number of prestige levels.</summary>
    public List<float> prestigeScalers = new();
    public List<Price> prestigeUpgradeReward = new();
    public Price prestigeUpgradeRewardSoft = new(Currency.Dollar, 0);

    /// <summary>The most one bill is worth before the prestige multiplier.</summary>
    public int moneyCountInStack = 8;

    public float roomBusyTime = 10;
    public int rwReward = 300;
    public float firstCustomerMovementSpeed = 8;

    public float customerInToiletDuration = 4;
    public float customerWantToiletPossibility = 0.3f;
    public int customersPerToiletPaperPack = 4;
    public int toiletUseReward = 15;

    public int parkingCarArrivalCooldown = 15;
    public int parkingCarServeReward = 15;

    public float customerWantRestaurantPossibility = 0.3f;
    public float customerEatDuration = 3;
    public float restaurantServeReward = 15;

    public float vendingUseDuration = 4;
    public float customerWantVendingPossibility = 0.3f;
    public int customersToEmptyVending = 4;
    public int vendingUseReward = 15;

    public float sunbedUseDuration = 3;
    public float customerWantPoolPossibility = 0.3f;
    public int poolUseReward = 15;
    public int towelsForOneTowel = 1;

    public float fireplaceUseDuration = 3;
    public float customerWantFireplacePossibility = 0.3f;
    public int fireplaceUseReward = 15;
    public int logsForOneLog = 1;

    public float gardenPlaceUseDuration = 3;

    /// <summary>Written by the remote balance; no guest duty reads it.</summary>
    public float customerWantGardenPossibility = 0.3f;
    public int gardeneUseReward = 15;
    public int matForOneMat = 7;

    public int barClientArrivalCooldown = 15;
    public int barServeReward = 15;

    public float guestWishProbability = 0.5f;
    public int nextWishCountdown = 60;
    public int wishFullfillStarsReward = 2;
    public int wishFullfillTokensReward = 2;
    public Price wishTips = new(Currency.Dollar, 0);

    public float starGetRewardMultiplier = 2;

    public List<HotelLevelInfo> hotelStarsInfo = new();
    public List<HotelUpgradeEventInfo> upgradeEventsRewardInfo = new();

    public Cost costCollectMoneyConcierge = new() { Price = [new Price(Currency.Dollar, 1000)] };
    public Cost costCollectMoneyCleaner = new() { Price = [new Price(Currency.Dollar, 1000)] };

    public List<ConciergeUpgradeSpeedData> conciergeUpgradeSpeedData = [new()];
    public List<CleanerUpgradeSpeedData> cleanerUpgradeSpeedData = [new()];
    public List<SupplierUpgradeData> supplierUpgradeData = new();
    public List<SupplierUpgradeData> waiterUpgradeData = new();
    public List<CleanerUpgradeSpeedData> poolCleanerUpgradeData = [new()];

    /// <summary>The cost stages of every buyable object, by object id.</summary>
    public List<CostData> roomUnlockData = new();

    public List<ConciergeData> conciergePrice =
    [
        new() { Id = ConciergeId.Reception_1 },
        new() { Id = ConciergeId.Reception_2 },
        new() { Id = ConciergeId.Reception_3 },
    ];

    public List<CleanerData> cleanerPrice =
    [
        new() { Id = CleanerId.Cleaner_1 },
        new() { Id = CleanerId.Cleaner_2 },
        new() { Id = CleanerId.Cleaner_3 },
    ];

    public List<RoomIncomeInfo> roomIncomeData = [new(), new(), new()];
    public List<PassiveIncomeInfo> passiveIncomeInfo = new();
}
