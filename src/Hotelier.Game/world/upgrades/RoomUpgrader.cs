/*
 * Moves a room from level to level and shows the chosen variant of each. Initialize settles a
 * stage left waiting, then hands over to the base class; Upgrade either passes straight to the
 * base or opens the popup through TryOpenChoice. From there OptionChosen completes the level,
 * while ChoicePopup_OnClose refunds it and hides the zone until the player walks off. A flag and a
 * payment record in Preferences carry a waiting choice across restarts, and isChoosing and
 * wasChosen track it in memory. The session must be set before the preference keys are used,
 * because the hotel name is part of them.
 */
using System.Numerics;
using Hotelier.Engine.Cameras;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Prefs;
using Hotelier.Engine.Rendering;
using Hotelier.Engine.Tasks;
using Hotelier.Engine.Tweens;
using Hotelier.Game.Core.Conditions;
using Hotelier.Game.Core.Storage.Prefs;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Ads;
using Hotelier.Game.Ui.Popups;
using Hotelier.Game.Ui.Root;
using Hotelier.Game.World.Popups;
using Hotelier.Game.World.Rooms;
using Hotelier.Game.World.Unlock;

namespace Hotelier.Game.World.Upgrades;

/// <summary>
/// The upgrader of a room, whose levels come in variants. From the second level on, the paid
/// level is gained only when the player picks a variant in the choice popup; a paid level
/// whose choice never came is given back, exactly, and its stage asked for again.
/// </summary>
public partial class RoomUpgrader : BaseUpgrader
{
    /// <summary>
    /// Both prefixes are part of stored key names, so changing one would cut existing saves off
    /// from their waiting payments.
    /// </summary>
    public const string PendingPrefix = "PendingUpgrade_";
    public const string PendingPaidPrefix = "PendingUpgradePaid_";
    public const string RefundPlacement = "room_price_restore";

    /// <summary>Seconds after the choice before the view goes back to the player.</summary>
    public const float CameraReturnDelay = 0.3f;

    /// <summary>How far the player must go from the zone before it takes money again after a choice was declined.</summary>
    public const float ZoneLeaveDistance = 1.6f;

    /// <summary>
    /// An entry's level is the level after purchase, so level 1 holds the looks of the first one
    /// bought. ShowOption searches by that number, while IsFullyUpgraded relies on the entry count.
    /// </summary>
    public List<UnlockRootsByLevel> itemsToUnlockByLevel = [];
    public List<SceneObject> showObjectsOnUnlock = [];
    public List<SceneObject> hideObjectsOnUnlock = [];
    public VirtualCamera? upgradeCamera;
    public Transform? unlockZoneRoot;
    public Transform? upgradeZoneRoot;
    public bool shouldUseScaleAnimation = true;
    public SceneObject? lockedZone;
    public WorldLabel? lockedZoneText;

    /// <summary>Index of the variant chosen for the current level.</summary>
    public int savedUpgradeVariant;

    /// <summary>
    /// Holds the saved variant per level; it also supplies the target id and the costs that a
    /// refund writes back.
    /// </summary>
    private RoomUpgradeData? roomData;
    private bool isChoosing;
    /// <summary>
    /// Tells ChoicePopup_OnClose whether the popup closed after a pick, in which case nothing may
    /// be refunded.
    /// </summary>
    private bool wasChosen;

    public override bool IsFullyUpgraded => currentLevel >= itemsToUnlockByLevel.Count;

    /// <summary>The chosen variant counted from 1.</summary>
    public int LastUpgradeType => savedUpgradeVariant + 1;

    /// <summary>A paid level waits for its variant.</summary>
    public bool IsPending => Preferences.GetInt(PendingKey) == 1;

    /// <summary>The choice popup is up for this room.</summary>
    public bool IsChoosing => isChoosing;

    private string HotelName => session?.HotelName ?? "";

    /// <summary>
    /// Falls back to roomData, which Initialize sets before it builds the first preference key,
    /// ahead of the base call.
    /// </summary>
    private string TargetId => data?.target?.id ?? roomData?.target?.id ?? "";

    private string PendingKey => PendingPrefix + TargetId + "_" + HotelName;

    private string PendingPaidKey => PendingPaidPrefix + TargetId + "_" + HotelName;

    private Apartment? Apartment => data?.target as Apartment;

    public override void Initialize(BaseUpgradeData data)
    {
        // Repeated here in case Awake has not run yet; the call does nothing once the list is
        // filled.
        GatherVariants();
        // Plain base data is wrapped with an empty option list, so a forced upgrade then leaves
        // savedUpgradeVariant as it is.
        roomData = data as RoomUpgradeData ?? new RoomUpgradeData { target = data.target, level = data.level, costs = data.costs };
        // The room is first put into its unbought look, and the swap after the base call turns it
        // over if a level is owned.
        HideAllVariants();
        SetAll(showObjectsOnUnlock, false);
        SetAll(hideObjectsOnUnlock, true);
        if (activateZone is not null && unlockZoneRoot is not null)
            PlaceZone(unlockZoneRoot);
        session = Core.Registry.ServiceLocator<GameSession>.Get();
        // Must come before the refund, which looks only under the key that includes the hotel
        // name.
        MigratePendingKey();
        // Before the replay: a paid stage that waits for its choice reads zero, and would be taken for free.
        RefundPending(roomData);
        base.Initialize(roomData);
        if (currentLevel > 0)
            SwapUnlockLists();
    }

    /// <summary>Levels written as variant components become the level list.</summary>
    protected override void Awake() => GatherVariants();

    private void GatherVariants()
    {
        // A list that already has entries wins over the variant components, and this also keeps a
        // second call from adding the levels twice.
        if (itemsToUnlockByLevel.Count > 0)
            return;
        // Components with levels 2, 1, 1 give two entries: level 1 with two variants, then level 2
        // with one. Sorting by option matters because a variant is later addressed by its position
        // in the list, not by its option number.
        foreach (var group in Object.GetComponents<RoomUpgradeVariant>().GroupBy(v => v.level).OrderBy(g => g.Key))
        {
            itemsToUnlockByLevel.Add(new UnlockRootsByLevel
            {
                level = group.Key,
                upgradeItems = group.OrderBy(v => v.option).Select(v => new UpgradeItemInfo
                {
                    objectsToEnable = v.objectsToEnable,
                    isRw = v.isRw,
                    renderersToChange = v.renderer is null ? [] : [new RendererMaterialSwitchInfo { renderer = v.renderer, newMaterials = [v.color] }],
                }).ToList(),
            });
        }
    }

    public override void Upgrade(bool isImmediate, bool force)
    {
        // The zone may report its paid stage again while the choice is up.
        if (!force && isChoosing)
            return;
        // The index is the level before the gain: with saved options [1, 0], the step from level 0
        // takes variant 1 and the step from level 1 takes variant 0.
        if (force && roomData is not null && currentLevel < roomData.savedOptions.Count)
            savedUpgradeVariant = roomData.savedOptions[currentLevel];
        // When the choice opens, the level is not gained here; OptionChosen finishes the job
        // later. Forced upgrades skip the popup and use the saved variant.
        if (!force && IsUnlocked && TryOpenChoice())
            return;
        // ShowOption hides only the other variants of the level it shows, so the previous level's
        // look has to be cleared first.
        HideAllVariants();
        base.Upgrade(isImmediate, force);
    }

    public override void ForceFullUpgrade()
    {
        // Bounds the loop to one pass more than there are levels: three levels allow at most four
        // passes.
        var guard = itemsToUnlockByLevel.Count + 1;
        while (!IsFullyUpgraded && guard-- > 0)
        {
            currentLevel++;
            SwapUnlockLists();
            MoveZoneToUpgradeRoot();
            savedUpgradeVariant = 0;
            // The first variant is shown at once, without growing, and is then reported to the
            // session as index 0.
            ShowOption(0, currentLevel, true);
            session?.UpgradeRoom(TargetId, this, currentLevel, 0);
            Emit(new ItemUpgradeEvent(this, true, false, new ItemUpgradeEvent.AnalyticsParameters(false)));
            // The room shows the furniture of the level, and what waits on its level hears it.
            RaiseItemLevelChanged(true);
        }
        CheckFullyUpgraded();
    }

    public override void SendAnalytics(bool isForce)
    {
        var rateUs = GetComponent<RateUsTrigger>();
        // False for a forced upgrade, and also when the RateUsTrigger found here is set to the
        // current level; a trigger for another level leaves it true.
        var canShowInter = !isForce && !(rateUs is not null && rateUs.level == currentLevel);
        Emit(new ItemUpgradeEvent(this, isForce, true, new ItemUpgradeEvent.AnalyticsParameters(canShowInter)));
    }

    public override void LaunchStars(bool isImmediate, bool force)
    {
        if (isImmediate || force || session is null)
            return;
        // OptionChosen has set upgradeEventType by the time a picked level gets here, so a variant
        // marked isRw is looked up as RoomRw rather than Room.
        var stars = session.GameData.GetStarsForItemUpgrade(upgradeEventType, currentLevel);
        if (stars <= 0)
            return;
        // At level 1 the stars start from the zone if there is one, and otherwise from the room
        // itself; both are raised by half a unit.
        var from = currentLevel == 1 && activateZone is not null ? activateZone.Transform.Position : Transform.Position;
        session.CollectStars(stars, from + new Vector3(0f, 0.5f, 0f), upgradeEventType.ToString().ToLowerInvariant(), 0.85f);
    }

    public override void UpdateUnlockZone()
    {
        if (activateZone is null || data is null || currentLevel >= data.costs.Count)
            return;
        // Costs are indexed by the level before purchase. At level 0 the zone gets the unlock icon
        // and no parameter; at level 1 it gets the upgrade icon and the text "2".
        var icons = session?.GameData.roomUpgradeData;
        string[] parameters = currentLevel == 0 ? [] : [(currentLevel + 1).ToString()];
        activateZone.Initialize(data.costs[currentLevel], icons?.GetIconInfoByZoneType(currentLevel == 0 ? unlockType : upgradeType), parameters);
    }

    public override void ChangeActiveZoneScaleState(bool isShown, bool isImmediate)
    {
        base.ChangeActiveZoneScaleState(isShown, isImmediate);
        if (lockedZone is null || lockedZone.IsDestroyed)
            return;
        if (isShown)
        {
            Tween.KillTweensOf(lockedZone.Transform);
            lockedZone.Transform.ScaleTo(Vector3.Zero, 0.2f).WithEase(Ease.Linear).BindTo(lockedZone).OnComplete(() => lockedZone.SetActive(false));
            return;
        }
        // The locked sign appears only when the limiter waits for a hotel level; with any other
        // condition, or none, it stays as it was.
        if (limiter?.CurrentCondition is not HotelLevelReachedCondition hotelLevel)
            return;
        lockedZone.SetActive(true);
        // The sign shows one more than the condition's number, so a Level of 4 reads as 5.
        var goal = hotelLevel.Level + 1;
        if (lockedZoneText is not null)
            lockedZoneText.Text = goal.ToString();
        if (lockedZone.GetComponentInChildren<LockedZone>(includeInactive: true) is { } hint)
            hint.TargetScore = goal;
        // A shrink still running would switch the sign off when it ends, so it is stopped before
        // the sign is shown again.
        Tween.KillTweensOf(lockedZone.Transform);
        if (isImmediate)
        {
            lockedZone.Transform.LocalScale = Vector3.One;
        }
        else
        {
            lockedZone.Transform.LocalScale = Vector3.Zero;
            lockedZone.Transform.ScaleTo(Vector3.One, 0.25f).WithEase(Ease.OutBack).BindTo(lockedZone);
        }
    }

    public override void ResetSavedProgress()
    {
        base.ResetSavedProgress();
        // A flag left behind would make the next Initialize refund a stage of the progress just
        // reset.
        ClearPending();
    }

    protected override void UpgradeActions(bool isImmediate, bool force)
    {
        if (currentLevel > 0)
        {
            // Only an owned level swaps the object lists and moves the zone from the unlock spot
            // to the upgrade spot.
            SwapUnlockLists();
            MoveZoneToUpgradeRoot();
        }
        ShowOption(savedUpgradeVariant, currentLevel, isImmediate || !shouldUseScaleAnimation);
        // Forced upgrades are not reported from here; ForceFullUpgrade makes its own call to the
        // session.
        if (!force)
            session?.UpgradeRoom(TargetId, this, currentLevel, savedUpgradeVariant);
    }

    /// <summary>Opens the variant choice; false when this level has no variants to choose from or there is no interface.</summary>
    private bool TryOpenChoice()
    {
        var options = session?.GameData.roomUpgradeData.GetOptionsBylevel(session.Hotel?.Id ?? HotelId.None, currentLevel);
        var popups = UIController.Instance?.PopupManager;
        if (options is not { options.Count: > 0 } || popups is null || session is null)
        {
            if (options is not { options.Count: > 0 })
                Log.Warning($"Room \"{TargetId}\" has no variants for level {currentLevel + 1}; the first look is taken.");
            // With false returned, Upgrade carries on to the base at once and takes variant 0.
            savedUpgradeVariant = 0;
            return false;
        }
        // Written before the popup opens, so that leaving the game during the choice still leaves
        // a record for the next Initialize to refund.
        SetPending(CurrentStageTable(currentLevel) ?? []);
        // Touches stay off until ChoiceShown or a close without a choice turns them back on.
        UIController.Instance!.SetAllTouchState(false, this);
        isChoosing = true;
        wasChosen = false;
        ShowUpgradeCamera(true);
        // Has to precede Show, or it would close the choice popup too.
        popups.CloseAll();
        // Previews and star rewards use currentLevel + 1, the level being bought, whereas the
        // options were fetched with currentLevel. From level 1, the popup previews the variants of
        // level 2.
        var data = new SeveralOptionsPopup.OptionsPopupData
        {
            optionsInfo = options.options,
            roomNextNumber = currentLevel + 1,
            moneyMultiplier = options.moneyMuptiplier,
            starsReward = session.GameData.GetStarsForItemUpgrade(UpgradeEventType.Room, currentLevel + 1),
            rwStarsReward = session.GameData.GetStarsForItemUpgrade(UpgradeEventType.RoomRw, currentLevel + 1),
            onPreviewClicked = index => ShowOption(index, currentLevel + 1, false),
            onOptionChosen = OptionChosen,
            OnInitialized = ChoiceShown,
        };
        popups.Show(PopupType.SeveralOptionsPopup, popup =>
        {
            // Subscribed before Initialize, so a close during initialization is heard as well.
            popup.OnClose += ChoicePopup_OnClose;
            popup.Initialize(data);
        });
        return true;
    }

    private void ChoiceShown()
    {
        UIController.Instance?.SetAllTouchState(true, this);
        if (Apartment is { } apartment)
        {
            // The room is set clean and blocked while its furniture is being previewed; both ways
            // out of the popup lift the block. A target that is not an Apartment skips this.
            apartment.ForceSetClean();
            apartment.IsBlocked = true;
        }
        // Clears the current level's look, leaving room for the previews of the next one.
        HideAllVariants();
    }

    private void OptionChosen(int index)
    {
        // Accepts one choice per opening: a second call finds isChoosing already false.
        if (!isChoosing || IsDestroyed)
            return;
        wasChosen = true;
        isChoosing = false;
        // Looked up while currentLevel is still the one the popup was opened with, so the index
        // refers to the same list.
        var options = session?.GameData.roomUpgradeData.GetOptionsBylevel(session.Hotel?.Id ?? HotelId.None, currentLevel)?.options;
        if (Apartment is { } apartment)
        {
            apartment.IsBlocked = false;
            apartment.ForceSetClean();
        }
        // From here the payment is spent on the level; a flag still set would have it refunded at
        // the next start.
        ClearPending();
        // An index outside the options counts as a plain Room upgrade.
        upgradeEventType = options is not null && index >= 0 && index < options.Count && options[index].isRw ? UpgradeEventType.RoomRw : UpgradeEventType.Room;
        savedUpgradeVariant = index;
        HideAllVariants();
        // Calls the base directly, because this class's own Upgrade would open the choice again.
        base.Upgrade(false, false);
        Tween.DelayedCall(CameraReturnDelay, () => ShowUpgradeCamera(false)).BindTo(this);
    }

    /// <summary>Closed without a choice: the view, the touches and the room come back, and the stage's money with them.</summary>
    private void ChoicePopup_OnClose(UiItemBase popup)
    {
        popup.OnClose -= ChoicePopup_OnClose;
        if (wasChosen || IsDestroyed)
            return;
        isChoosing = false;
        UIController.Instance?.SetAllTouchState(true, this);
        ShowUpgradeCamera(false);
        // A popup closed before ChoiceShown ran has not blocked the room, so there is nothing to
        // undo.
        if (Apartment is { IsBlocked: true } apartment)
        {
            // As after a choice: a guest who left while it was blocked marked nothing to clean.
            apartment.IsBlocked = false;
            apartment.ForceSetClean();
        }
        // Removes any preview of the next level, then restores the owned look; previews never
        // change savedUpgradeVariant.
        HideAllVariants();
        ShowOption(savedUpgradeVariant, currentLevel, true);
        // Comes before the zone update, which has to read the restored cost rather than the
        // paid-down one.
        if (roomData is not null)
            RefundPending(roomData);
        UpdateUnlockZone();
        // Still standing in it, the player would pay the stage again at once.
        ChangeActiveZoneScaleState(false, true);
        ShowZoneOnceLeft().Forget();
    }

    private async Task ShowZoneOnceLeft()
    {
        var player = session?.Hotel?.playerCharacter;
        try
        {
            // Distance is measured on the floor plane, ignoring height. A missing or destroyed
            // player or zone ends the wait at once, and destroying this component cancels it.
            await Frames.WaitUntil(() => player is null || player.IsDestroyed || activateZone is null || activateZone.IsDestroyed
                || Vector2.Distance(new Vector2(player.Transform.Position.X, player.Transform.Position.Z),
                    new Vector2(activateZone.Transform.Position.X, activateZone.Transform.Position.Z)) > ZoneLeaveDistance, DestroyCancellationToken);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        // Another choice may have opened during the wait, and the zone must then stay hidden.
        if (!isChoosing)
            ChangeActiveZoneScaleState(true, false);
    }

    /// <summary>
    /// The choice is seen through the hotel's room-upgrade camera, handed over from the world
    /// camera where it stands and flying to the room's own view; the world camera takes back
    /// over where the upgrade camera stands, so both legs blend.
    /// </summary>
    private void ShowUpgradeCamera(bool isShown)
    {
        if (upgradeCamera is null || upgradeCamera.IsDestroyed)
            return;
        var world = session?.Hotel?.WorldCamera;
        var handOver = session?.Hotel?.RoomUpgradeCamera;
        // Without two distinct live cameras the hand-over is skipped and only the virtual camera
        // is switched.
        var canHandOver = world is { IsDestroyed: false } && handOver is { IsDestroyed: false } && world != handOver;
        if (isShown)
        {
            // Starts the room's view with the pose and offsets of the camera following the player,
            // so the flight begins from what is on screen.
            if (session?.Hotel?.cameraController?.virtualCamera is { } follow)
            {
                upgradeCamera.Transform.Position = follow.Transform.Position;
                upgradeCamera.Transform.Rotation = follow.Transform.Rotation;
                upgradeCamera.FollowOffset = follow.FollowOffset;
                upgradeCamera.TrackedObjectOffset = follow.TrackedObjectOffset;
            }
            // Targets already assigned are kept; only empty ones fall back to the room.
            upgradeCamera.Follow ??= Transform;
            upgradeCamera.LookAt ??= Transform;
            if (canHandOver && !handOver!.Object.ActiveSelf)
                HandOver(world!, handOver);
            upgradeCamera.Object.SetActive(true);
            return;
        }
        if (canHandOver && handOver!.Object.ActiveSelf)
            HandOver(handOver, world!);
        upgradeCamera.Object.SetActive(false);
    }

    private static void HandOver(Camera from, Camera to)
    {
        // Pose and field of view are copied before the switch so the picture does not jump, and
        // the old camera goes off only after the new one is on.
        to.Transform.SetPositionAndRotation(from.Transform.Position, from.Transform.Rotation);
        to.FieldOfView = from.FieldOfView;
        to.Object.SetActive(true);
        to.GetComponent<CameraBrain>()?.ManualUpdate();
        from.Object.SetActive(false);
    }

    /// <summary>Shows variant <paramref name="option"/> of level <paramref name="level"/> and hides that level's others.</summary>
    private void ShowOption(int option, int level, bool instant)
    {
        var entry = itemsToUnlockByLevel.FirstOrDefault(e => e.level == level);
        if (entry is null)
            return;
        // Hiding comes before the range check, so an option such as -1 clears the whole level and
        // shows nothing.
        for (var i = 0; i < entry.upgradeItems.Count; i++)
        {
            if (i == option)
                continue;
            foreach (var obj in entry.upgradeItems[i].objectsToEnable)
            {
                if (obj is not null && !obj.IsDestroyed && obj.ActiveSelf)
                    obj.SetActive(false);
            }
        }
        if (option < 0 || option >= entry.upgradeItems.Count)
            return;
        var item = entry.upgradeItems[option];
        var duration = session?.GameData.roomUpgradeData.roomItemScaleDuration ?? 0.4f;
        var curve = session?.GameData.roomUpgradeData.roomItemScaleCurve;
        foreach (var obj in item.objectsToEnable)
        {
            if (obj is null || obj.IsDestroyed)
                continue;
            obj.SetActive(true);
            if (instant)
                continue;
            var transform = obj.Transform;
            // Finishes a running grow before the scale is read. Clicking a preview again while its
            // height is at 0.4 of 1 would otherwise take 0.4 as the full height.
            Tween.KillTweensOf(transform, complete: true);
            var scale = transform.LocalScale;
            transform.LocalScale = scale with { Y = 0f };
            var grow = transform.ScaleTo(scale, duration).BindTo(obj);
            if (curve is not null)
                grow.WithEase(curve);
        }
        // Colours change at once, even when the objects grow in.
        foreach (var change in item.renderersToChange)
        {
            if (change.renderer is { IsDestroyed: false } renderer && change.newMaterials.Count > 0)
                renderer.Color = change.newMaterials[0];
        }
    }

    private void HideAllVariants()
    {
        foreach (var entry in itemsToUnlockByLevel)
        {
            foreach (var item in entry.upgradeItems)
                SetAll(item.objectsToEnable, false);
        }
    }

    private void SwapUnlockLists()
    {
        SetAll(showObjectsOnUnlock, true);
        SetAll(hideObjectsOnUnlock, false);
    }

    private void MoveZoneToUpgradeRoot()
    {
        if (activateZone is not null && !activateZone.IsDestroyed && upgradeZoneRoot is not null)
            PlaceZone(upgradeZoneRoot);
    }

    private void PlaceZone(Transform root)
    {
        // Callers check that activateZone is not null.
        activateZone!.Transform.Position = root.Position;
        activateZone.Transform.Rotation = root.Rotation;
    }

    private void SetPending(List<Price> paid)
    {
        Preferences.SetInt(PendingKey, 1);
        var record = new PrefsJson<PendingPayment>(PendingPaidKey, new PendingPayment());
        // The stage is stored with the money, so the refund goes to the right cost entry even if
        // the saved level differs later.
        record.Value.level = currentLevel;
        record.Value.paid = paid;
        record.Save();
    }

    /// <summary>
    /// Gives back what the waiting stage took and asks for the stage again; nothing when no
    /// choice is waiting. Without a record of the payment (an older save) it gives back only
    /// a stage that reads paid.
    /// </summary>
    private void RefundPending(RoomUpgradeData room)
    {
        if (!IsPending)
            return;
        // The key is checked first, since a default record would look like a payment of nothing at
        // level 0.
        var record = Preferences.HasKey(PendingPaidKey) ? new PrefsJson<PendingPayment>(PendingPaidKey, new PendingPayment()).Value : null;
        var level = record?.level ?? room.level;
        var paid = record?.paid;
        if (paid is null && level < room.costs.Count && room.costs[level].IsZero)
            paid = CurrentStageTable(level);
        // Cleared before the checks below, so a waiting stage is handled once, even when nothing
        // can be given back.
        ClearPending();
        if (paid is null || paid.Count == 0 || level < 0 || level >= room.costs.Count)
            return;
        // A stage paid down from 500 to 0 costs 500 again, and the loop below returns the 500 to
        // the player. New Price objects keep the cost entry separate from the list being paid out.
        room.costs[level].Price = paid.Select(p => new Price(p.currency, p.value)).ToList();
        if (session is null)
            return;
        foreach (var price in paid)
        {
            // The event carries the wallet value read before CollectMoney is called.
            session.Events.Emit(new CurrencyChangeEvent(RefundPlacement, price.value, session.GameData.Wallet.GetValue(price.currency), price.currency));
            session.CollectMoney(new Price(price.currency, price.value));
        }
        session.GameData.Dirty();
    }

    /// <summary>What the stage costs in the balance: the price the player paid for it.</summary>
    private List<Price>? CurrentStageTable(int level)
    {
        var table = session?.GameData.GetRoomUnlockDataRemote(TargetId);
        // Returns copies, so later changes to the result leave the table alone; null means no
        // session, no table or no such stage.
        return table is not null && level < table.costs.Count
            ? table.costs[level].Price.Select(p => new Price(p.currency, p.value)).ToList()
            : null;
    }

    private void ClearPending()
    {
        Preferences.SetInt(PendingKey, 0);
        Preferences.DeleteKey(PendingPaidKey);
    }

    private void MigratePendingKey()
    {
        // The older key lacks the hotel name, so its flag moves to the current hotel's key. It
        // brings no payment record, which leaves RefundPending to its zero-cost check.
        var legacy = PendingPrefix + TargetId;
        if (!Preferences.HasKey(legacy))
            return;
        Preferences.SetInt(PendingKey, Preferences.GetInt(legacy));
        Preferences.DeleteKey(legacy);
    }

    private static void SetAll(List<SceneObject> objects, bool active)
    {
        foreach (var obj in objects)
        {
            // Empty slots and destroyed objects are skipped, so the lists may contain either.
            if (obj is not null && !obj.IsDestroyed)
                obj.SetActive(active);
        }
    }
}
