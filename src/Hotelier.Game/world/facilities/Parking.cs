/*
 * Runs a line of cars in which the car at index i of carsQueue belongs at place i of queuePoints.
 * Cars join through MakeCar, either set straight on their places by StartWork or launched one by
 * one from the spawn point. ServeClient takes the head out, which shifts the others' indexes, and
 * the next UpdateQueue steers them to their new places. DriveAway then handles the barrier and the
 * served car on its own. Loading and driving span many frames, so the code checks again after
 * waiting whether the parking or the car still exists.
 */
using System.Numerics;
using Hotelier.Engine.Assets;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tasks;
using Hotelier.Engine.Tweens;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Analytics;
using Hotelier.Game.Services.Sound;

namespace Hotelier.Game.World.Facilities;

/// <summary>
/// Cars drive in along the line's places and wait at the barrier; while somebody stands in the
/// valet zone the head car is served: it pays, the barrier lifts and the car drives off.
/// </summary>
public class Parking : SimpleQueueRoomController
{
    public const float BarrierAngle = 50f;
    public const float BarrierTurnTime = 0.35f;
    public const float MinSpeed = 0.1f;

    public List<string> carsReferences = [];
    public Transform? carsSpawnPoint;
    public Transform? carTargetPoint;
    public Transform? barrier;
    public float carsMovementSpeed = 6f;
    public float carsRotationSpeed = 180f;

    private readonly List<PointsFollower> carsQueue = [];
    private readonly Dictionary<string, AssetHandle<Template>> templates = [];
    /// <summary>
    /// The closed position, taken at set-up; each lift is worked out from it, so repeated lifts do
    /// not add up.
    /// </summary>
    private Quaternion barrierRest;

    public IReadOnlyList<PointsFollower> Cars => carsQueue;

    public override int QueueLength => carsQueue.Count;

    protected override Analytics.MoneySourceTarget MoneyPlace => Analytics.MoneySourceTarget.Parking;

    protected override void FillStartParams()
    {
        var sheet = session!.GameData.CurrentRemoteData;
        delayBetweenCars = Cooldown(sheet?.parkingCarArrivalCooldown ?? 15, "parkingCarArrivalCooldown");
        // Halves go to the even number: 2.5 pays 2 and 3.5 pays 4.
        clientServeReward = (int)MathF.Round(session.GameData.GetServiceUseReward(UpgradeEventType.Parking));
        carsMovementSpeed = Positive(carsMovementSpeed, "carsMovementSpeed", 6f);
        carsRotationSpeed = Positive(carsRotationSpeed, "carsRotationSpeed", 180f);
        if (barrier is not null)
            barrierRest = barrier.LocalRotation;
        if (carsReferences.Count == 0)
            Log.Error($"Parking {id} has no car templates; no car comes.");
    }

    protected override async Task StartWork(bool preFillClients)
    {
        await base.StartWork(preFillClients);
        if (!preFillClients || IsDestroyed)
            return;
        // A line filled at once never shows the last template: it is kept for cars that drive in.
        var choices = Math.Max(1, carsReferences.Count - 1);
        for (var i = carsQueue.Count; i < queuePoints.Count; i++)
        {
            var place = queuePoints[i];
            // With 4 templates the index runs from 0 to 2; with a single one it is still 0. The
            // turn about the vertical axis faces the car along its place: forward (0, 0, 1) gives
            // no turn, forward (1, 0, 0) gives 90 degrees.
            var car = await MakeCar(carsReferences.Count == 0 ? null : carsReferences[Object.Runtime.Random.Range(0, Math.Min(choices, carsReferences.Count))], place.Position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(place.Forward.X, place.Forward.Z)));
            if (car is null || IsDestroyed)
                return;
            carsQueue.Add(car);
        }
    }

    protected override void LaunchNewClient()
    {
        if (carsReferences.Count == 0 || carsSpawnPoint is null)
            return;
        LaunchCar(carsReferences[Object.Runtime.Random.Range(0, carsReferences.Count)]).Forget($"the parking {id}");
    }

    protected override void UpdateQueue()
    {
        for (var i = 0; i < carsQueue.Count; i++)
        {
            var car = carsQueue[i];
            if (!car.IsAt(queuePoints, i))
                car.UpdatePath(queuePoints, i, carsMovementSpeed, carsRotationSpeed);
        }
    }

    /// <summary>
    /// Standing still is not enough: once the head has left, the next car has index 0 but may still
    /// be stopped at place 1.
    /// </summary>
    protected override bool HeadArrived() => carsQueue.Count > 0 && !carsQueue[0].IsMoving && carsQueue[0].IsAt(queuePoints, 0);

    protected override bool DropGone() => carsQueue.RemoveAll(static car => car.IsDestroyed) > 0;

    protected override void ServeClient()
    {
        if (carsQueue.Count == 0)
            return;
        var car = carsQueue[0];
        // Out of the line first, so UpdateQueue no longer steers this car and the event below
        // counts only those left.
        carsQueue.RemoveAt(0);
        isClientWaiting = false;
        var player = interactiveZone?.HasPlayer ?? false;
        ServiceLocator<SoundService>.Get()?.PlayAtPosition(SoundType.car_motion, car.Transform.Position);
        // The money comes from half a unit along the car's own X axis; for a car turned 90 degrees
        // that is 0.5 towards negative Z.
        Pay(car.Transform.Position + Vector3.Transform(Vector3.UnitX, car.Transform.Rotation) * 0.5f);
        session?.Events.Emit(new ParkingCarServed(car.Transform, carsQueue.Count, player));
        DriveAway(car).Forget($"the parking {id}");
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var handle in templates.Values)
            handle.Release();
        templates.Clear();
    }

    private async Task LaunchCar(string reference)
    {
        var car = await MakeCar(reference, carsSpawnPoint!.Position, carsSpawnPoint.Rotation);
        if (car is null || IsDestroyed)
            return;
        // Checked after the load, since other cars may have joined meanwhile; a car beyond the
        // last place would have no point to steer to.
        if (carsQueue.Count >= queuePoints.Count)
        {
            SceneObject.Destroy(car.Object);
            return;
        }
        carsQueue.Add(car);
        UpdateQueue();
    }

    private async Task<PointsFollower?> MakeCar(string? reference, Vector3 position, Quaternion rotation)
    {
        if (reference is null)
            return null;
        // The handle is stored before it is awaited, so overlapping launches share one load and
        // OnDestroy can release it.
        if (!templates.TryGetValue(reference, out var handle))
            templates[reference] = handle = Object.Runtime.Assets.LoadTemplate(reference);
        try
        {
            await handle;
        }
        catch (AssetNotFoundException)
        {
            Log.Error($"Parking {id}: there is no car template \"{reference}\".");
            return null;
        }
        if (IsDestroyed)
            return null;
        var made = handle.Result.Instantiate(position, rotation, Transform);
        return made.GetComponent<PointsFollower>() ?? made.AddComponent<PointsFollower>();
    }

    /// <summary>
    /// For 12 units at speed 6 the drive takes 2 s: the barrier lifts for 0.35 s, starts down at
    /// 1.35 s, and the car is destroyed at 2.35 s.
    /// </summary>
    private async Task DriveAway(PointsFollower car)
    {
        var token = DestroyCancellationToken;
        if (barrier is not null)
            barrier.RotateLocalTo(barrierRest * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, BarrierAngle * MathF.PI / 180f), BarrierTurnTime).BindTo(this);
        try
        {
            await Frames.Delay(BarrierTurnTime, token);
            if (car.IsDestroyed)
                return;
            var target = carTargetPoint?.Position ?? car.Transform.Position;
            var travel = Vector3.Distance(car.Transform.Position, target) / carsMovementSpeed;
            car.Transform.MoveTo(target, travel).BindTo(car);
            await Frames.Delay(travel / 2f, token);
            barrier?.RotateLocalTo(barrierRest, BarrierTurnTime).BindTo(this);
            SetIndicatorShown(false);
            // The others are sent up here and not in ServeClient, so the served car has a head
            // start.
            UpdateQueue();
            await Frames.Delay(travel / 2f, token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (!car.IsDestroyed)
            SceneObject.Destroy(car.Object);
    }

    private float Positive(float value, string field, float fallback)
    {
        // NaN, infinity and values below 0.1 fall back, so a movement speed of 0.05 becomes 6.
        // DriveAway divides by that speed, so zero must not get through.
        if (float.IsFinite(value) && value >= MinSpeed)
            return value;
        Log.Warning($"Parking {id}: {field} {value} is out of range; {fallback} is used.");
        return fallback;
    }
}
