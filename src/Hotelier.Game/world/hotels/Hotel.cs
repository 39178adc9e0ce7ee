/*
 * Opens, serves and closes one hotel. Initialize is the single way in: it fills the upgrader and
 * bill tables, creates the player, starts the facilities and then settles stars and levels, so
 * later steps rely on earlier ones. While the hotel is open, facilities call the money methods,
 * which find a template by currency and make each bill through NewBill, while the lookup and
 * unlock methods work on the upgrader table. An event listener rebuilds the navigation mesh after
 * a first purchase. OnDisable undoes the setup, and a non-null gameSession marks the span between
 * the two.
 */
using System.Numerics;
using Hotelier.Engine.Assets;
using Hotelier.Engine.Cameras;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Navigation;
using Hotelier.Engine.Objects;
using Hotelier.Game.Characters;
using Hotelier.Game.Characters.Goals;
using Hotelier.Game.Characters.Player;
using Hotelier.Game.Characters.Wishes;
using Hotelier.Game.Core.Cameras;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Data;
using Hotelier.Game.Meta.EventHotel;
using Hotelier.Game.Meta.Offers;
using Hotelier.Game.Meta.Tutorial;
using Hotelier.Game.Services.Analytics;
using Hotelier.Game.Ui.Hud.Pointers;
using Hotelier.Game.Ui.Root;
using Hotelier.Game.World.Cleaning;
using Hotelier.Game.World.Customization;
using Hotelier.Game.World.Facilities;
using Hotelier.Game.World.Storage;
using Hotelier.Game.World.Unlock;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.World.Hotels;

// The rooms and reception folders share their types' names, so the types are named here.
using Reception = Hotelier.Game.World.Reception.Reception;
using Room = Hotelier.Game.World.Rooms.Room;
using Rooms = Hotelier.Game.World.Rooms.Rooms;

/// <summary>
/// The root of one hotel scene: sets every facility up in a fixed order, keeps the table of the
/// hotel's upgraders and the bill templates, brings the saved stars and level up to date, and
/// tears the hotel down when its scene goes.
/// </summary>
public sealed class Hotel : Component
{
    public const string PlayerAddress = "PlayerCharacter";
    public const string StarsPopupPlace = "stars_popup";

    /// <summary>
    /// The public fields are filled from outside this class. Setup and teardown reach the optional
    /// ones through "?.", so an empty reference skips that facility instead of stopping the hotel.
    /// </summary>
    public HotelId id;
    public Transform? spawnPlayerPosition;
    public Reception? reseption;
    public List<StorageRoom> storages = [];
    public Parking? parking;
    public BarController? bar;
    public Elevator? elevator;
    public Restaurant? restaurant;
    public RestingRoomController? pool;
    public RestingRoomController? firezone;
    public CustomersController? customersController;
    public Transform? mainEntrance;
    public Transform? tutorialEntrance;
    public CleaningManager? cleanerManager;
    public SupplyManager? supplyManager;
    public Camera? worldCamera;
    public Camera? roomUpgradeCamera;
    public UpgradeUnlockVisualHandler? visualUnlockHandler;
    public HotelOffersController? offersController;
    public CharacterGoalsHandler? goalsHandler;
    public GuestWishesController? wishesController;
    public EventHotelUnlockHandler? eventHotelUnlockHandler;
    public Customizator? customizator;
    public NavSurface? navMesh;
    public TutorialHotelRootsHelper? tutorialRoots;
    /// <summary>
    /// A currency's name is also the key of its bill template. Payments in a currency that is not
    /// listed here are dropped silently by the money methods, because they find no template.
    /// </summary>
    public List<Currency> preloadedCurrencies = [Currency.Dollar, Currency.SpookyDollar];

    public List<BaseObject> stends = [];

    /// <summary>
    /// Keyed by the id of the BaseObject on the upgrader's own object. It is filled once per
    /// Initialize, so an upgrader added to the scene later is not found here.
    /// </summary>
    private readonly Dictionary<string, BaseUpgrader> upgradesById = [];
    private readonly Dictionary<Currency, Template> moneyPrefab = [];
    /// <summary>
    /// Set first in Initialize and cleared last in OnDisable; null means there is nothing to tear
    /// down and no payment to stack.
    /// </summary>
    private GameSession? gameSession;

    /// <summary>
    /// Raised once at the end of Initialize, so a late subscriber must look at IsInitialized
    /// instead of waiting for it.
    /// </summary>
    public event Action? OnInitialized;

    public HotelId Id => id;
    public Transform? MainEntrance => mainEntrance;
    public Transform? TutorialEntrance => tutorialEntrance;
    public Camera? WorldCamera => worldCamera;
    public Camera? RoomUpgradeCamera => roomUpgradeCamera;
    public Rooms? Rooms { get; private set; }
    public Reception? Reception => reseption;
    public CleaningManager? CleaningManager => cleanerManager;
    public SupplyManager? SupplyManager => supplyManager;
    public CustomersController? CustomersController => customersController;
    public UpgradeUnlockVisualHandler? VisualUnlockHandler => visualUnlockHandler;
    public HotelOffersController? OffersController => offersController;
    public Restaurant? Restaurant => restaurant;
    public Elevator? Elevator => elevator;
    public List<StorageRoom> Storages => storages;
    public RestingRoomController? Pool => pool;
    public RestingRoomController? Firezone => firezone;
    public BarController? Bar => bar;
    public GuestWishesController? WishesController => wishesController;
    public EventHotelUnlockHandler? EventHotelUnlockHandler => eventHotelUnlockHandler;
    public Customizator? Customizator => customizator;
    public TutorialHotelRootsHelper? TutorialRoots => tutorialRoots;
    public PlayerCharacter? playerCharacter { get; private set; }
    public CameraController? cameraController { get; private set; }
    public TargetPointer? TargetPointer { get; private set; }
    /// <summary>
    /// Has to be set before Initialize, which wipes the progress and turns the flag off again.
    /// </summary>
    public bool NeedHotelReset { get; set; }
    public bool IsInitialized { get; private set; }

    /// <summary>The references a hotel cannot do without that are not set; the layout check reports them.</summary>
    public IEnumerable<string> MissingRequiredReferences()
    {
        if (customersController is null)
            yield return nameof(customersController);
        if (visualUnlockHandler is null)
            yield return nameof(visualUnlockHandler);
        if (offersController is null)
            yield return nameof(offersController);
        if (customizator is null)
            yield return nameof(customizator);
    }

    public async Task Initialize(GameSession session)
    {
        // Stored before the first await, so that a hotel disabled halfway through its setup is
        // still torn down: OnDisable does nothing while this is null.
        gameSession = session;
        var data = session.GameData;
        if (!data.IsHotelUnlocked(id))
            data.UnlockHotel(id);

        var playerHandle = Object.Runtime.Assets.LoadTemplate(PlayerAddress);
        var playerTemplate = await playerHandle;

        var upgraders = CollectUpgraders();
        // The wipe comes before any facility is initialized, so they start from cleared progress.
        // It walks the scene instead of the table, which leaves out upgraders with no BaseObject
        // and those with a repeated id.
        if (NeedHotelReset)
        {
            // Inactive objects too: they keep saved keys that would otherwise outlive the prestige.
            foreach (var upgrader in Object.GetComponentsInChildren<BaseUpgrader>(includeInactive: true))
                upgrader.ResetProgress();
            foreach (var baseObject in Object.GetComponentsInChildren<BaseObject>(includeInactive: true))
                baseObject.ResetProgress();
            NeedHotelReset = false;
        }
        goalsHandler?.Initialize(session, upgraders);
        // Loaded ahead of the facilities, since a payment made while the table is empty would
        // vanish without a warning.
        LoadMoneyTemplates();

        // With no spawn point set, the player starts at the hotel's own position. The template
        // handle is released only after the instance has been made from it.
        var player = playerTemplate.Instantiate(spawnPlayerPosition?.Position ?? Transform.Position, Quaternion.Identity, Transform);
        playerHandle.Release();
        playerCharacter = player.GetComponent<PlayerCharacter>();
        if (playerCharacter is null)
            Log.Error($"Hotel {id}: the template \"{PlayerAddress}\" has no player character.");
        if (UIController.Instance?.InputManager is { } input)
            playerCharacter?.Initialize(session, input);
        else
            Log.Warning($"Hotel {id}: there is no touch input; the player is not set up.");

        // The camera controller need not sit under the hotel, so each root of the scene is
        // searched in turn and the first one found is used.
        cameraController = Object.Scene?.RootObjects
            .Select(root => root.GetComponentInChildren<CameraController>(includeInactive: true))
            .FirstOrDefault(found => found is not null);
        cameraController?.Initialize(player.Transform);
        TargetPointer = Object.AddComponent<TargetPointer>();
        TargetPointer.Initialize(session);
        cleanerManager?.Initialize(session);
        Rooms = new Rooms(Object.GetComponentsInChildren<Room>(includeInactive: true).ToArray());
        Rooms.Initialize(session);
        visualUnlockHandler?.Initialize(session);
        // A first mesh is ready before the customers controller starts; the second build, after
        // the facilities, takes in whatever their setup changed.
        await UpdateNavMesh();

        customersController?.Initialize(session);
        foreach (var storage in storages)
            storage.Initialize(session);
        supplyManager?.Initialize(session);
        reseption?.Initialize(session);
        parking?.Initialize(session);
        elevator?.Initialize(session);
        restaurant?.Initialize(session);
        pool?.Initialize(session, worldCamera);
        firezone?.Initialize(session, worldCamera);
        bar?.Initialize(session);
        eventHotelUnlockHandler?.Initialize(session);
        customizator?.Initialize(session);
        foreach (var upgrader in Object.GetComponentsInChildren<BaseUpgrader>(includeInactive: true))
            upgrader.CheckUpgradeLimited(true);
        // Subscribed only now, so upgrade events raised during the setup cause no rebuilds of
        // their own; the single build below covers them all.
        session.Events.Listener += Events_Listener;
        await UpdateNavMesh();

        // The order matters: CatchUpLevels compares the star count that RecountStars may just have
        // raised, and the save must hold both results. Both work on the data's current hotel, so
        // the loader has to switch to this hotel before the setup runs.
        RecountStars(data);
        CatchUpLevels(session);
        data.Dirty();
        data.Save();

        wishesController?.Initialize(session);
        offersController?.Initialize(session, upgraders);
        // Applied after the catch-up, so the look matches a level granted a moment ago.
        // IsInitialized is then set before the event, so its handlers already read true.
        customizator?.ApplyCustomizationByLevel(data.GetHotelLevel(id, false));
        IsInitialized = true;
        OnInitialized?.Invoke();
    }

    /// <summary>Lays a payment on a facility's pile as bills worth at most a full bill each; a full pile keeps the rest unseen.</summary>
    public void StackMoney(StackOfMoney stacke, Vector3 startPosition, Price price, bool necessaryVisual)
    {
        if (gameSession is null || !moneyPrefab.TryGetValue(price.currency, out var template))
            return;
        // NaN, infinite, zero and negative amounts lay nothing; the bill count below is only
        // meaningful for a finite positive amount.
        if (!double.IsFinite(price.value) || price.value <= 0)
            return;
        // Halves go to the even neighbour, so 2.5 becomes 2, and 0.5 or less becomes 0 and lays
        // nothing.
        var rest = Math.Round(price.value, MidpointRounding.ToEven);
        var most = gameSession.GameData.MoneyCountInStack;
        // Never more bills than the pile holds: a huge amount would otherwise mean millions of them.
        for (var bills = Math.Min(Math.Ceiling(rest / most), stacke.Capacity); bills > 0 && rest > 0; bills--)
        {
            // With 250 to pay and 100 as a full bill, three bills of 100, 100 and 50 are laid. If
            // the pile's capacity is 2, the loop ends after two and the last 50 stays in rest.
            var part = Math.Min(most, rest);
            // A caller that does not insist on visible bills stops at a full pile; with
            // necessaryVisual the bills go on being laid, up to the count above.
            if (!necessaryVisual && stacke.IsFull)
                break;
            if (NewBill(template, startPosition, part) is { } bill)
                stacke.Add(bill);
            rest -= part;
        }
        // What got no bill is added as a plain amount, so the pile's worth does not depend on how
        // many bills fit.
        if (rest > 0)
            stacke.Add(new Price(price.currency, rest));
    }

    /// <summary>Lays an amount in this hotel's own currency on a facility's pile.</summary>
    public void StackMoney(StackOfMoney stacke, Vector3 startPosition, double amount, bool necessaryVisual)
    {
        if (gameSession is not null)
            StackMoney(stacke, startPosition, new Price(gameSession.GameData.HotelsData.GetCurrencyByHotel(Id), amount), necessaryVisual);
    }

    /// <summary>Throws a payment as that many loose bills; the last one takes what rounding left over.</summary>
    public void DropFixedMoney(Price price, Vector3 position, Analytics.MoneySourceTarget source, int itemsCount, float collectDelay, float force)
    {
        // A count of zero or less returns here, which also keeps the division below from dividing
        // by zero.
        if (itemsCount <= 0 || !moneyPrefab.TryGetValue(price.currency, out var template))
            return;
        var left = Math.Round(price.value, MidpointRounding.ToEven);
        // Rounding can miss either way, and the last bill evens it out. 10 over 4 bills gives 2
        // each, thrown as 2, 2, 2 and 4; 11 over 4 gives 3 each, thrown as 3, 3, 3 and 2.
        var each = Math.Round(left / itemsCount, MidpointRounding.ToEven);
        for (var i = 0; i < itemsCount; i++)
        {
            var value = i == itemsCount - 1 ? left : Math.Min(each, left);
            // The remainder can fall below zero when each was rounded up: 3 over 5 bills gives 1
            // each, left ends at -1, and the bills are worth 1, 1, 1, 0 and 0.
            Throw(template, position, source, Math.Max(0, value), collectDelay, force);
            left -= each;
        }
    }

    /// <summary>Throws one loose bill worth the whole tip.</summary>
    public void DropMoneyTips(Price price, Vector3 position, Analytics.MoneySourceTarget source, float collectDelay, float force)
    {
        // Unlike the other money methods, this one does not round: the bill carries the tip
        // exactly as given.
        if (moneyPrefab.TryGetValue(price.currency, out var template))
            Throw(template, position, source, price.value, collectDelay, force);
    }

    /// <summary>A new map of the upgraders with those ids.</summary>
    public Dictionary<string, BaseUpgrader> GetUpgradesById(List<string> ids) =>
        upgradesById.Where(pair => ids.Contains(pair.Key)).ToDictionary(pair => pair.Key, pair => pair.Value);

    /// <summary>
    /// Looks at upgraders of the given type, whether rooms or not, and returns null when none is
    /// unlocked. Callers should not count on which one they get when several match.
    /// </summary>
    public BaseUpgrader? FindUnlockedRoomOfType(UpgradeEventType type) =>
        upgradesById.Values.FirstOrDefault(upgrader => upgrader.IsUnlocked && upgrader.UpgradeEventType == type);

    /// <summary>
    /// Does nothing until the first customer has been served in the tutorial; Hotel_2 also waits
    /// for its own introduction step.
    /// </summary>
    public void ForceShowUpgrades()
    {
        var tutorial = ServiceLocator<TutorialService>.Get();
        if (tutorial is null || !tutorial.WasTutorialCompleted(TutorialService.TutorialStateNew.FirstCustomerServe))
            return;
        if (id == HotelId.Hotel_2 && !tutorial.WasTutorialCompleted(TutorialService.TutorialStateNew.SecondHotelShow))
            return;
        foreach (var upgrader in upgradesById.Values)
            upgrader.ShouldPreviewUpgrade = true;
    }

    public void UnlockAll()
    {
        foreach (var upgrader in upgradesById.Values)
            upgrader.ForceFullUpgrade();
    }

    /// <summary>
    /// An unknown id, or a stand without a StendUnlocker, is passed over silently.
    /// </summary>
    public void UnlockStend(string stendId) =>
        stends.FirstOrDefault(stend => stend.Id == stendId)?.GetComponent<StendUnlocker>()?.Unlock();

    /// <summary>
    /// Leaves at once if the hotel was never set up or is already torn down, so being disabled
    /// twice does no harm.
    /// </summary>
    protected override void OnDisable()
    {
        if (gameSession is null)
            return;
        customizator?.ApplyCustomizationByLevel(0);
        visualUnlockHandler?.Deinitialize();
        Rooms?.Deinitialize();
        customersController?.Deinitialize();
        goalsHandler?.Deinitialize();
        supplyManager?.Deinitialize();
        pool?.Deinitialize();
        firezone?.Deinitialize();
        restaurant?.Deinitialize();
        offersController?.Deinitialize();
        wishesController?.Deinitialize();
        TargetPointer?.Deinitialize();
        eventHotelUnlockHandler?.Deinitialize();
        foreach (var upgrader in upgradesById.Values)
            upgrader.Deinitialize();
        // With the table empty, a tip or payment that arrives after closing finds no template and
        // makes no bill.
        moneyPrefab.Clear();
        // The session may be destroyed before this component is disabled; its events are then left
        // alone.
        if (!gameSession.IsDestroyed)
            gameSession.Events.Listener -= Events_Listener;
        gameSession = null;
    }

    /// <summary>
    /// Bills are made as children of the hotel. When the template carries no Money, the new object
    /// is destroyed so that no stray stays in the scene, and callers must handle the null.
    /// </summary>
    private Money? NewBill(Template template, Vector3 position, double value)
    {
        var made = template.Instantiate(position, Quaternion.Identity, Transform);
        if (made.GetComponent<Money>() is not { } bill)
        {
            Log.Error($"Hotel {id}: the bill template \"{template.Key}\" has no money on it.");
            SceneObject.Destroy(made);
            return null;
        }
        bill.SetValue(value);
        return bill;
    }

    private void Throw(Template template, Vector3 position, Analytics.MoneySourceTarget source, double value, float collectDelay, float force)
    {
        if (NewBill(template, position, value) is not { } bill)
            return;
        bill.Init(source);
        bill.Drop(collectDelay, force);
    }

    /// <summary>
    /// Every upgrader by the id of their object, inactive ones too: a wing shown only once bought is
    /// hidden at load, and its rooms must still be found then. A repeated id keeps the first (the layout check reports it).
    /// </summary>
    private List<BaseUpgrader> CollectUpgraders()
    {
        upgradesById.Clear();
        foreach (var upgrader in Object.GetComponentsInChildren<BaseUpgrader>(includeInactive: true))
        {
            // The id comes from a BaseObject on the same object as the upgrader; an upgrader
            // without one stays out of the table, and so out of goals, offers, stars and
            // UnlockAll.
            if (upgrader.Object.GetComponent<BaseObject>() is { } owner)
                upgradesById.TryAdd(owner.Id, upgrader);
        }
        // A copy, so the goals and offers controllers hold a list that later changes to the table
        // do not touch.
        return [.. upgradesById.Values];
    }

    /// <summary>A currency without a bill template lays no money; the hotel still opens.</summary>
    private void LoadMoneyTemplates()
    {
        moneyPrefab.Clear();
        foreach (var currency in preloadedCurrencies)
        {
            if (Object.Runtime.Assets.TryGetTemplate(currency.ToString(), out var template))
                moneyPrefab[currency] = template;
            else
                Log.Warning($"Hotel {id}: there is no bill template \"{currency}\"; no {currency} bills will be laid.");
        }
    }

    /// <summary>
    /// The build runs synchronously and the returned task is already complete, so the listener can
    /// call this without awaiting it.
    /// </summary>
    private Task UpdateNavMesh()
    {
        navMesh?.Build();
        return Task.CompletedTask;
    }

    private void Events_Listener(IEvent record)
    {
        // Level 1 is the step at which an item is first bought. Later levels and forced upgrades
        // leave the mesh as it is.
        if (record is ItemUpgradeEvent { force: false } upgrade && upgrade.item.Level == 1)
            UpdateNavMesh();
    }

    /// <summary>Stars for the levels bought (free levels count nothing); saved stars above the sum stay.</summary>
    private void RecountStars(GameData data)
    {
        var sum = 0;
        foreach (var upgrader in upgradesById.Values)
        {
            if (upgrader.LinkedObject is not { } linked)
                continue;
            // Zero costs count as free levels. With costs of 0, 0 and 50 there are two, so an
            // upgrader at level 4 earns stars for levels 3 and 4 only. Without unlock data,
            // counting starts at level 1.
            var free = data.GetRoomUnlockDataRemote(linked.Id)?.costs.Count(cost => cost.IsZero) ?? 0;
            for (var level = free + 1; level <= upgrader.Level; level++)
                sum += Math.Max(0, data.GetStarsForItemUpgrade(StarsType(data, upgrader, linked.Id, level), level));
        }
        // The count is only ever raised here, so running this at each opening adds nothing twice.
        if (data.CurrentHotel.StartsCount < sum)
            data.CurrentHotel.StartsCount = sum;
    }

    /// <summary>A room level bought with a rewarded option earns that option's stars.</summary>
    private UpgradeEventType StarsType(GameData data, BaseUpgrader upgrader, string linkedId, int level)
    {
        if (upgrader.UpgradeEventType != UpgradeEventType.Room || data.GetRoomUpgrades(linkedId) is not { } room)
            return upgrader.UpgradeEventType;
        // The sequence holds one choice per level, the first for level 1. A level past its end,
        // such as level 3 with two choices saved, counts as a plain room level.
        if (level - 1 >= room.usedItemsSequence.Count)
            return UpgradeEventType.Room;
        var variant = room.usedItemsSequence[level - 1];
        // The choice for level L is offered while the room stands at level L - 1.
        var options = data.RoomUpgradeData.GetOptionsBylevel(id, level - 1)?.options;
        // The saved choice may not fit the options table; an index outside it, or a level with no
        // options, also falls back to the plain room type.
        return options is not null && variant >= 0 && variant < options.Count && options[variant].isRw
            ? UpgradeEventType.RoomRw
            : UpgradeEventType.Room;
    }

    /// <summary>Levels the saved stars already reach are granted at once, with their rewards; the table's last row ends it.</summary>
    private void CatchUpLevels(GameSession session)
    {
        var data = session.GameData;
        // Each pass grants one level and then reads the next target afresh, so stars enough for
        // two levels take two passes.
        while (!data.IsHotelFullyUpgraded(id) && data.CurrentHotel.StartsCount >= data.GetTargetStarsCount(id))
        {
            var rows = data.CurrentRemoteData?.hotelStarsInfo;
            var level = data.GetHotelLevel(id, false);
            // The current level is the index of the row being reached: at level 1 the reward comes
            // from rows[1], the second row. With 5 rows, level 5 stops the loop.
            if (rows is null || level >= rows.Count)
                break;
            foreach (var price in rows[level].reachReward)
                session.CollectReward(new Price(price.currency, price.value), StarsPopupPlace);
            // The level goes up before the event is emitted, so listeners receive the new level.
            data.UpdateHotelLevel(id, 1);
            session.Events.Emit(new UpgradeHotelEvent(id.ToString(), data.GetHotelLevel(id, true)));
        }
    }
}
