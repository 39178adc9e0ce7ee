/*
 * Limits and arranges what a character carries. Awake plugs CanTake and CanGive into the base
 * holder's conditions, which are asked again before each item, so a stream can end partway once
 * the carrier moves. An item joins currentItems when its flight starts, so the limit also counts
 * items in the air. GetItemLocalPosition supplies the landing spot; once an item has landed and no
 * tween moves it, FixedUpdate sets its place on each step.
 */
using System.Numerics;
using Hotelier.Engine.Effects;
using Hotelier.Engine.Haptics;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tweens;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Services.Haptics;
using Hotelier.Game.Services.Sound;

namespace Hotelier.Game.World.Items;

/// <summary>
/// The pile a character carries on his hands: it takes while he stands still and holds fewer
/// than its most, and stacks what it holds in a column that sways as he runs.
/// </summary>
public class CharacterItemsHolder : ItemsHolderBase
{
    public int maxBoxesCount = 5;

    /// <summary>Kinds it gives to even while the carrier moves.</summary>
    public List<ItemsHolderType> itemsToGiveOnRun = [];
    public bool isPlayer;
    public PileAnimationHandler? animationHandler;
    public ParticleEmitter? pileVfx;
    public int startItemsCount;

    protected int currentItemsCount;
    /// <summary>
    /// Landings in the current batch; with three items it runs 0, 1, 2, and only the landing that
    /// finds 0 plays the effect.
    /// </summary>
    private int landedInBatch;

    public int MaxItemsCount => maxBoxesCount;

    /// <summary>Whether the carrier stands still; he takes and gives only then.</summary>
    public Func<bool> IsStopped { get; set; } = static () => true;

    protected override void Awake()
    {
        base.Awake();
        animationHandler ??= GetComponentInChildren<PileAnimationHandler>(includeInactive: true);
        pileVfx ??= GetComponentInChildren<ParticleEmitter>(includeInactive: true);
        // Must follow base.Awake, which installs DefaultAddCondition: that would overwrite this
        // one and hold the pile to a single kind.
        AdditemCondition = CanTake;
        GiveCondition = CanGive;
        OnItemsCountUpdated += count => currentItemsCount = count;
    }

    public override void Initialize(Data.GameSession gameSession)
    {
        base.Initialize(gameSession);
        if (animationHandler is { } sway)
        {
            sway.HorizontalAmplitudeMax = transferData.pileAmplitudeMax;
            sway.HorizontalAmplitudeMin = transferData.pileAmplitudeMin;
        }
    }

    /// <summary>Whether it takes an item of that kind now.</summary>
    public bool CanTake(TransferableItemType type)
    {
        if (currentItems.Count >= maxBoxesCount || !IsStopped())
            return false;
        // A single-only kind is refused while one of it is held, in flight or landed; other kinds
        // may still join it.
        return !transferData.IsSingleOnly(type) || currentItems.All(item => item.ItemType != type);
    }

    public bool CanGive(ItemsHolderType receiver) => IsStopped() || itemsToGiveOnRun.Contains(receiver);

    /// <summary>Straight up: the top item's height times the items under it.</summary>
    protected override Vector3 GetItemLocalPosition(ItemToCarry item)
    {
        var below = Math.Max(0, currentItems.IndexOf(item));
        // With the new item last in the list, [^2] is the one beneath it. For a third item over
        // two of height 0.3, that gives 0.3 * 2 = 0.6. With mixed heights this is an estimate,
        // which FixedUpdate replaces with the true sum after landing.
        var height = currentItems.Count > 1 ? currentItems[^2].ItemSize.Y : item.ItemSize.Y;
        return new Vector3(0f, height * below, 0f);
    }

    protected override void FixedUpdate()
    {
        var y = 0f;
        var pileHeight = 0f;
        foreach (var item in currentItems)
            pileHeight += item.ItemSize.Y;
        foreach (var item in currentItems)
        {
            if (item.IsDestroyed)
                continue;
            var t = item.Transform;
            // A flight or tween owns the item's position, so writing here would fight it. Its
            // height is still added below, which keeps its gap open for the items above.
            if (!itemsInTransition.Contains(item) && !Tween.IsTweening(t))
            {
                var (offset, tilt) = animationHandler is { } sway ? sway.Place(y, pileHeight) : (Vector2.Zero, Quaternion.Identity);
                t.LocalPosition = new Vector3(offset.X, y, offset.Y);
                t.LocalRotation = tilt;
            }
            y += item.ItemSize.Y;
        }
    }

    protected override void OnItemFlightEnded(ItemToCarry item)
    {
        base.OnItemFlightEnded(item);
        if (landedInBatch++ == 0 && pileVfx is { } vfx && !vfx.IsDestroyed)
        {
            vfx.Transform.Position = item.Transform.Position;
            vfx.Play();
        }
        if (isPlayer)
            Feedback();
        // The base call has already removed this item, so this holds only when nothing is in the
        // air and no partner is left. The root then eases back to full scale.
        if (!HasItemsInTransition && IsIdle)
        {
            landedInBatch = 0;
            var root = ItemsRoot;
            if (root.LocalScale != Vector3.One || Tween.IsTweening(root))
            {
                Tween.KillTweensOf(root);
                root.ScaleTo(1f, 0.35f).WithEase(Ease.OutBack).WithDelay(0.1f).BindTo(Object);
            }
        }
    }

    protected override void OnItemWasGiven(ItemToCarry item)
    {
        base.OnItemWasGiven(item);
        if (isPlayer)
            Feedback();
    }

    private static void Feedback()
    {
        ServiceLocator<VibrationService>.Get()?.PlayVibration(HapticType.LightImpact, 0f);
        ServiceLocator<SoundService>.Get()?.Play(SoundType.object_transfer);
    }
}
