using System.Numerics;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tweens;

namespace Hotelier.Game.World.Items;

/// <summary>
/// Paces a hand-over: the first item flies at once, then one every delay until no item is
/// left to take; each flight is a short hop into the receiver's root.
/// </summary>
public sealed class TransferAnimationHandler : Component
{
    private Func<ItemToCarry?>? getNewItem;
    private Func<ItemToCarry, Vector3>? getLocalPosition;
    private Action<ItemToCarry>? onStarted;
    private Action<ItemToCarry>? onEnded;
    private Transform? root;
    private ItemsTransferData data = new();
    private float delay;
    private bool useYCurve;
    private float untilNext;
    private int generation;

    /// <summary>Raised once when a stream finds nothing more to take.</summary>
    public event Action? OnItemsEnded;

    public bool IsRunning { get; private set; }

    public void SetData(ItemsTransferData transferData) => data = transferData;

    public void Init(Func<ItemToCarry?> newItem, Func<ItemToCarry, Vector3> localPosition, Action<ItemToCarry> started, Action<ItemToCarry> ended,
        Transform itemsRoot, float delayBetweenItems, bool yCurve)
    {
        getNewItem = newItem;
        getLocalPosition = localPosition;
        onStarted = started;
        onEnded = ended;
        root = itemsRoot;
        delay = delayBetweenItems;
        useYCurve = yCurve;
        IsRunning = true;
        generation++;
        FlyNext();
    }

    /// <summary>No more flights start; those on their way land.</summary>
    public void Stop()
    {
        IsRunning = false;
        generation++;
    }

    protected override void Update()
    {
        if (!IsRunning)
            return;
        untilNext -= Time.DeltaTime;
        if (untilNext <= 0f)
            FlyNext();
    }

    private void FlyNext()
    {
        var mine = generation;
        untilNext = delay;
        var item = getNewItem?.Invoke();
        // The callbacks may have stopped or restarted the stream.
        if (mine != generation)
            return;
        if (item is null || item.IsDestroyed)
        {
            IsRunning = false;
            generation++;
            OnItemsEnded?.Invoke();
            return;
        }
        Fly(item, root!, getLocalPosition!, onStarted!, onEnded!);
    }

    private void Fly(ItemToCarry item, Transform to, Func<ItemToCarry, Vector3> localPosition, Action<ItemToCarry> started, Action<ItemToCarry> ended)
    {
        var t = item.Transform;
        Tween.KillTweensOf(t);
        started(item);
        // A receiver may swap the item for its own; a hidden or destroyed one does not fly.
        if (item.IsDestroyed || !item.Object.ActiveSelf || to.Object.IsDestroyed)
            return;
        t.SetParent(to, worldPositionStays: true);
        t.LocalScale = Vector3.One;
        t.LocalRotation = Quaternion.Identity;
        var target = localPosition(item);
        var duration = data.boxFlightDuration;
        t.MoveLocalXTo(target.X, duration).WithEase(data.flightCurveXZ).BindTo(item.Object);
        t.MoveLocalZTo(target.Z, duration).WithEase(data.flightCurveXZ).BindTo(item.Object)
            .OnComplete(() =>
            {
                if (!item.IsDestroyed)
                    ended(item);
            });
        if (useYCurve)
        {
            var rise = t.MoveLocalYTo(t.LocalPosition.Y + data.flightYAddition, duration * 0.35f).WithEase(Ease.OutQuad);
            var fall = t.MoveLocalYTo(target.Y, duration * 0.55f);
            if (data.flightCurveY is { } curve)
                fall.WithEase(curve);
            new Sequence().Append(rise).Append(fall).WithTarget(t).BindTo(item.Object);
        }
        else
        {
            var straight = t.MoveLocalYTo(target.Y, duration);
            if (data.flightCurveY is { } curve)
                straight.WithEase(curve);
            straight.BindTo(item.Object);
        }
    }
}
