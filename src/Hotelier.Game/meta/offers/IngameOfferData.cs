using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Loop;
using Hotelier.Game.Characters;
using Hotelier.Game.Meta.Boosters;

namespace Hotelier.Game.Meta.Offers;

/// <summary>
/// The settings of every in-hotel offer: one record per hotel, the current hotel's chosen on each
/// hotel switch, the rides shared by all hotels, and the money reward by level. The remote
/// configuration overrides some of them in memory once at start.
/// </summary>
public sealed partial class IngameOfferData
{
    public const string Address = "data/IngameOfferData";

    public List<RewardByLevel> offerRewardByLevel = [];
    public List<IngameOfferInfo> ingameOfferInfoByHotel = [];
    public List<TransportInfo> transportInfos = [];

    private IngameOfferInfo currentOfersInfo = new();

    [JsonIgnore]
    public List<IngameOfferInfo> IngameOfferInfoByHotel => ingameOfferInfoByHotel;

    [JsonIgnore]
    public float MoneyRwOfferCooldown => currentOfersInfo.moneyRwOfferCooldown;

    [JsonIgnore]
    public float MoneyRwOfferForceShowCooldown => currentOfersInfo.moneyRwOfferForceShowCooldown;

    [JsonIgnore]
    public float MoneyRwOfferScaler => currentOfersInfo.moneyRwOfferScaler;

    [JsonIgnore]
    public float UpgradesBuyDelay => currentOfersInfo.upgradesBuyDelay;

    [JsonIgnore]
    public float MinDistanceBetweenSpots => currentOfersInfo.minDistanceBetweenSpots;

    [JsonIgnore]
    public float VipComeDelay => currentOfersInfo.vipComeDelay;

    [JsonIgnore]
    public float VipStayDuration => currentOfersInfo.vipStayDuration;

    [JsonIgnore]
    public Price VipTips => currentOfersInfo.vipTips;

    [JsonIgnore]
    public float TipsThrowRate => currentOfersInfo.tipsThrowRate;

    [JsonIgnore]
    public Ui.LocalizationKeys VipPopupName => currentOfersInfo.vipPopupName;

    [JsonIgnore]
    public string? VipIcon => currentOfersInfo.vipIcon;

    [JsonIgnore]
    public Ui.LocalizationKeys VipRewardText => currentOfersInfo.vipRewardText;

    [JsonIgnore]
    public float SessionStartDelay => currentOfersInfo.sessionStartDelay;

    [JsonIgnore]
    public float BetweenBoostersDelay => currentOfersInfo.betweenBoostersDelay;

    [JsonIgnore]
    public float TransportOfferCooldown => currentOfersInfo.transportOfferCooldown;

    [JsonIgnore]
    public float TransportUseDuration => currentOfersInfo.transportUseDuration;

    [JsonIgnore]
    public List<TransportUnlockInfo> TransportUnlockInfos => currentOfersInfo.transportUnlock;

    /// <summary>The hotel whose record the getters read.</summary>
    [JsonIgnore]
    public HotelId CurrentHotel => currentOfersInfo.id;

    /// <summary>A hotel without a record gets an empty one (no boosters, no rides), logged.</summary>
    public void SetCurrentHotelData(HotelId id)
    {
        if (ingameOfferInfoByHotel.FirstOrDefault(info => info.id == id) is { } record)
        {
            currentOfersInfo = record;
            return;
        }
        Log.Warning($"The offer data has no settings for {id}; its hotel gets no offers.");
        currentOfersInfo = new IngameOfferInfo { id = id };
    }

    public TimeOfferInfo? GetOfferInfo(TimeLimitedOffersController.TimeLimitedOfferType offerType) =>
        currentOfersInfo.timeOfferInfo.FirstOrDefault(info => info.offerType == offerType);

    public TransportInfo? GetTransportInfo(TransportController.TransportType offerType) =>
        transportInfos.FirstOrDefault(info => info.offerType == offerType);

    /// <summary>The highest tier at or below the price; none below the first.</summary>
    public MoneyOfferIconByPrice? GetMoneyOfferByMoneyAmount(Price price)
    {
        MoneyOfferIconByPrice? answer = null;
        foreach (var tier in currentOfersInfo.moneyIconByMoneyOfferAmount)
        {
            if (tier.reward.value > price.value)
                break;
            answer = tier;
        }
        return answer;
    }

    /// <summary>A random kind first, then the one after the last in the hotel's order; none when the hotel has no order.</summary>
    public TimeLimitedOffersController.TimeLimitedOfferType GetNextOfferType(TimeLimitedOffersController.TimeLimitedOfferType lastOffer)
    {
        var sequence = currentOfersInfo.offersSequence;
        if (sequence.Count == 0)
            return TimeLimitedOffersController.TimeLimitedOfferType.None;
        if (lastOffer == TimeLimitedOffersController.TimeLimitedOfferType.None)
            return sequence[Runtime.Current.Random.Range(0, sequence.Count)];
        var index = sequence.IndexOf(lastOffer);
        return index < 0 ? sequence[0] : sequence[(index + 1) % sequence.Count];
    }

    /// <summary>A copy of the reward of the last level at or below the given one; none below the first.</summary>
    public Price? GetCurrentOfferReward(int level)
    {
        RewardByLevel? found = null;
        foreach (var row in offerRewardByLevel)
        {
            if (row.level > level)
                break;
            found = row;
        }
        return found is null ? null : new Price(found.reward.currency, found.reward.value);
    }

    /// <summary>
    /// The remote override's settings for every hotel's records. Boosts apply to every row of their
    /// kind; a value that came as null keeps the asset's own.
    /// </summary>
    public void ApplyRemoteSettings(BoostSetting? workerBoost, BoostSetting? incomeBoost, InstantOfferSetting? instantOffers)
    {
        foreach (var record in ingameOfferInfoByHotel)
        {
            if (instantOffers is not null)
            {
                record.moneyRwOfferCooldown = instantOffers.Cooldown;
                record.moneyRwOfferForceShowCooldown = instantOffers.ForceShowCooldown;
                record.moneyRwOfferScaler = instantOffers.Scaler;
            }
            foreach (var row in record.timeOfferInfo)
            {
                var boost = row.offerType switch
                {
                    TimeLimitedOffersController.TimeLimitedOfferType.WorkersBoost => workerBoost,
                    TimeLimitedOffersController.TimeLimitedOfferType.IncomeBoost => incomeBoost,
                    _ => null,
                };
                if (boost is null)
                    continue;
                row.activeDuration = boost.ActiveDuration;
                row.scaler = boost.Scaler;
            }
        }
    }

    /// <summary>
    /// The money reward by level from the remote text (sorted by level, so the lookup walks them in
    /// order), and each hotel's VIP tips in its own currency. A text that is not an object of
    /// whole amounts keeps the asset's rows, logged.
    /// </summary>
    public void FillRemoteBalance(Dictionary<string, int> vipTips, HotelsData hotelsData, string? softOfferBalance)
    {
        if (!string.IsNullOrWhiteSpace(softOfferBalance))
        {
            if (ParseRewards(softOfferBalance) is { } rows)
                offerRewardByLevel = rows;
        }
        foreach (var record in ingameOfferInfoByHotel)
        {
            if (vipTips.TryGetValue(record.id.ToString(), out var tips))
                record.vipTips = new Price(hotelsData.GetCurrencyByHotel(record.id), tips);
        }
    }

    private static List<RewardByLevel>? ParseRewards(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning("Remote softOfferBalance is not an object of level to amount; the offer data keeps its rewards.");
                return null;
            }
            var rows = new List<RewardByLevel>();
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (!int.TryParse(member.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)
                    || member.Value.ValueKind != JsonValueKind.Number || !member.Value.TryGetInt64(out var amount) || amount < 0)
                {
                    Log.Warning($"Remote softOfferBalance has a bad row \"{member.Name}\"; the offer data keeps its rewards.");
                    return null;
                }
                rows.Add(new RewardByLevel { level = level, reward = new Price(Currency.Dollar, amount) });
            }
            return [.. rows.OrderBy(row => row.level)];
        }
        catch (JsonException ex)
        {
            Log.Warning("Remote softOfferBalance is not readable (" + ex.Message + "); the offer data keeps its rewards.");
            return null;
        }
    }
}
