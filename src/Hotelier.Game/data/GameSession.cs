using System.Numerics;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Prefs;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Core.State;
using Hotelier.Game.Meta.Stars;
using Hotelier.Game.Services.Analytics;
using Hotelier.Game.Services.Vfx;
using Hotelier.Game.Ui.Hud;
using Hotelier.Game.Ui.Root;
using Hotelier.Game.Ui.Screens;
using Hotelier.Game.World.Customization;
using Hotelier.Game.World.Hotels;
using Hotelier.Game.World.Unlock;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Data;

/// <summary>
/// The hub of one open hotel: its data, scene root, event bus, analytics and game state, and
/// the operations that change the saved game during play, the level-up with its popup among them.
/// </summary>
public sealed class GameSession : Component
{
    public const string LevelPendingKeyPrefix = "hotel_level_pending_";

    private LevelUpSequence? levelUp;

    public GameData GameData { get; set; } = null!;

    public Hotel Hotel { get; private set; } = null!;

    public Analytics? Analytics { get; private set; }

    public GameStateService? GameState { get; private set; }

    /// <summary>The hotel's own event bus, made with the session.</summary>
    public GameEventSystem Events { get; } = new();

    public bool IsInitialized { get; private set; }

    /// <summary>Stars reached a level whose popup is not yet dealt with; kept in the preferences so a closed game completes it.</summary>
    internal bool IsHotelLevelPending
    {
        get => Preferences.GetInt(LevelPendingKey, 0) == 1;
        set => Preferences.SetInt(LevelPendingKey, value ? 1 : 0);
    }

    /// <summary>The hotel a saved key belongs to: the open one, or before it is set, the save's current one.</summary>
    public string HotelName => Hotel?.Id.ToString() ?? GameData.CurrentHotelId.Value;

    private string LevelPendingKey => LevelPendingKeyPrefix + Hotel.Id;

    public async Task Initialize(GameData gamedata, Analytics? analytics)
    {
        if (IsInitialized)
            return;
        ServiceLocator<GameSession>.Register(this);
        IsInitialized = true;
        GameData = gamedata;
        Analytics = analytics;
        GameState = ServiceLocator<GameStateService>.Get();
        if (ServiceLocator<VfxService>.Get() is { } vfx)
        {
            vfx.Initialize(this);
        }
        else
        {
            vfx = new VfxService();
            vfx.Initialize(this);
            ServiceLocator<VfxService>.Register(vfx);
        }
        Hotel = FindHotel() ?? throw new InvalidOperationException($"The scene {Object.Scene?.Name} has no hotel root.");
        // A booster resumed as the hotel opens reaches the bills laid after it.
        MoneyBoost.Of(Object.Runtime).Listen(Events);

        var isReset = HotelsController.HotelToReset == Hotel.Id;
        if (isReset)
        {
            Hotel.NeedHotelReset = true;
            IsHotelLevelPending = false;
        }
        if (IsHotelLevelPending)
        {
            CompleteLevelUp();
            Events.Emit(new UpgradeHotelEvent(Hotel.Id.ToString(), GameData.GetHotelLevel(Hotel.Id, true)));
        }

        await Hotel.Initialize(this);

        if (isReset)
            HotelsController.HotelToReset = HotelId.None;
        UIController.Instance?.ScreenManager.Show(ScreenType.Hud, screen => (screen as HudScreen)?.Initialize(this), false);
    }

    public void Deinitialize()
    {
        CompletePendingLevel();
        ServiceLocator<GameSession>.Unregister(this);
    }

    public void UpHotelLevel()
    {
        GameData.UpdateHotelLevel(Hotel.Id, 1);
        IsHotelLevelPending = false;
        GameData.Dirty();
        GameData.Save();
    }

    public void CollectStars(int startsCount, Vector3 position, string placement, float screenShowDelay)
    {
        var hotel = Hotel.Id;
        if (GameData.IsHotelFullyUpgraded(hotel))
            return;
        var record = GameData.CurrentHotel;
        var previous = record.StartsCount;
        record.StartsCount = previous + startsCount;
        GameData.Dirty();
        var added = new StarsAddEvent(position, startsCount, previous, false, placement);
        // During a level-up stars only count: the sequence looks again once its popup has closed.
        if (levelUp is not null || record.StartsCount < GameData.GetTargetStarsCount(hotel))
        {
            Events.Emit(added);
            return;
        }
        levelUp = new LevelUpSequence(this);
        levelUp.Begin(added, screenShowDelay);
    }

    public int GetTargetStarsCount() => GameData.IsHotelFullyUpgraded(Hotel.Id) ? -1 : GameData.GetTargetStarsCount(Hotel.Id);

    public void CollectMoney(Price price)
    {
        GameData.Wallet.Accrue(price);
        GameData.Dirty();
    }

    public void WithdrawMoney(Cost cost)
    {
        GameData.Wallet.Withdraw(cost);
        GameData.Dirty();
    }

    public void UpgradeRoom(string id, BaseUpgrader upgrader, int level, int variantNumber)
    {
        Hotel.Rooms?.Unlock(id);
        GameData.UnlockItem(id);
        if (upgrader.UpgradeEventType is UpgradeEventType.Room or UpgradeEventType.RoomRw)
            GameData.CurrentHotel.UpgradeRoom(id, level, variantNumber);
        GameData.Dirty();
    }

    public void UnlockStend(string id)
    {
        Hotel.UnlockStend(id);
        GameData.UnlockItem(id);
        GameData.Dirty();
        Events.Emit(new UnlockStendEvent(id));
    }

    public void BuyConcierge(ConciergeId id)
    {
        GameData.UnlockConcierge(id);
        Hotel.Reception?.AddConcierge(id);
        GameData.Dirty();
    }

    /// <summary>A purchase: the saved level is written with the money it took.</summary>
    public void UpConciergeLevel()
    {
        var row = GameData.GetConciergeData();
        if (!GameData.Wallet.TryWithdraw(row.cost))
            return;
        GameData.CurrentHotel.conciergeLevel++;
        GameData.Dirty();
        GameData.Save();
    }

    public void CanCollectMoneyConcierge()
    {
        GameData.CurrentHotel.conciergeCanCollectMoney = true;
        GameData.Dirty();
    }

    public void CanCollectMoneyCleaner()
    {
        GameData.CurrentHotel.cleanerCanCollectMoney = true;
        GameData.Dirty();
    }

    public void BuyCleaner(CleanerId id)
    {
    }

    public void UpCleanerLevel()
    {
    }

    public void UnlockCustomize(CustomizeTargetType targetType, ShopItemData data)
    {
        GameData.CurrentHotel.UnlockCustomize(targetType, data.type, data.id);
        GameData.Dirty();
    }

    /// <summary>A purchase: the look is written with the money it took.</summary>
    public bool BuyCustomize(CustomizeTargetType targetType, ShopItemData data)
    {
        if (!GameData.Wallet.TryWithdraw(data.cost))
            return false;
        UnlockCustomize(targetType, data);
        GameData.Save();
        Events.Emit(new BuyCustomizeEvent(targetType, data.type));
        return true;
    }

    /// <summary>Shows a look without recording it; the returned action shows the look in use again.</summary>
    public Action TryCustomize(CustomizeTargetType targetType, ShopItemData data)
    {
        var customizator = Hotel.Customizator;
        var usedId = GameData.CurrentHotel.GetUsedCustomize(targetType, data.type)?.id ?? 0;
        var used = customizator?.GetCustomizeData(targetType, data.type)?.FirstOrDefault(item => item.id == usedId);
        customizator?.ApplyCustomization(targetType, data);
        return () =>
        {
            if (used is not null)
                customizator?.ApplyCustomization(targetType, used);
        };
    }

    public void UseCustomize(CustomizeTargetType targetType, ShopItemData data)
    {
        if (!data.cost.IsZero && GameData.CurrentHotel.GetUnlockedCustomize(targetType, data.type, data.id) is null)
            return;
        GameData.CurrentHotel.SetUseCustomize(targetType, data.type, data.id);
        // Marked like every other change, so the look in use survives the next save.
        GameData.Dirty();
        Hotel.Customizator?.ApplyCustomization(targetType, data);
        Events.Emit(new CustomizeEvent(targetType, data.type));
    }

    /// <summary>Pays a reward into the wallet and reports where it came from.</summary>
    internal void CollectReward(Price price, string place)
    {
        Events.Emit(new CurrencyChangeEvent(place, price.value, GameData.Wallet.GetValue(price.currency), price.currency));
        CollectMoney(price);
    }

    /// <summary>Raises the level and pays the reward of the level left, so a level-up cut off by a close keeps its reward.</summary>
    internal List<Price> CompleteLevelUp()
    {
        var reward = GameData.GetHotelLevelReachReward();
        UpHotelLevel();
        foreach (var price in reward)
            CollectReward(price, Hotel.StarsPopupPlace);
        return reward;
    }

    internal void LevelUpEnded(LevelUpSequence sequence)
    {
        if (levelUp != sequence)
            return;
        levelUp = null;
        var hotel = Hotel.Id;
        if (IsInitialized && !IsDestroyed && !GameData.IsHotelFullyUpgraded(hotel)
            && GameData.CurrentHotel.StartsCount >= GameData.GetTargetStarsCount(hotel))
        {
            levelUp = new LevelUpSequence(this);
            levelUp.Begin(null, 0f);
        }
    }

    protected override void OnDisable()
    {
        if (IsInitialized)
            CompletePendingLevel();
    }

    protected override void OnDestroy() => ServiceLocator<GameSession>.Unregister(this);

    private void CompletePendingLevel()
    {
        if (Hotel is not null && IsHotelLevelPending)
            CompleteLevelUp();
    }

    private Hotel? FindHotel()
    {
        var roots = Object.Scene?.RootObjects ?? [Object];
        foreach (var root in roots)
        {
            if (root.GetComponentInChildren<Hotel>(includeInactive: true) is { } hotel)
                return hotel;
        }
        return null;
    }
}
