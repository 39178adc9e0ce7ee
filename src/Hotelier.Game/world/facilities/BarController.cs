/*
 * Runs the bar's line on top of SimpleQueueRoomController, whose hooks it overrides to launch,
 * move, check and serve guests. A launched guest is created asynchronously, joins customersQueue
 * and walks to the queue point matching its index. ServeClient takes the head out, collects the
 * payment, moves the others up and hands over the drink, at once or after the barman's delay. The
 * guest is then released to the customers controller, while the drink template is loaded once and
 * shared until OnDestroy.
 */
using System.Numerics;
using Hotelier.Engine.Assets;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tasks;
using Hotelier.Engine.Tweens;
using Hotelier.Game.Characters;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Analytics;

namespace Hotelier.Game.World.Facilities;

/// <summary>
/// Guests walk in from the street, line up at the counter and are served a drink while somebody
/// stands behind it; each pays and leaves the hotel with the drink in hand.
/// </summary>
public class BarController : SimpleQueueRoomController
{
    /// <summary>How close to the counter place the head guest counts as arrived, in metres.</summary>
    public const float ArriveDistance = 0.6f;

    /// <summary>The step between guests of a line filled at once, in seconds.</summary>
    public const float PrefillStep = 0.35f;

    /// <summary>Seconds a hired barman takes to hand the drink over.</summary>
    public const float BarmanServeTime = 1.4f;

    public string coctailPrefab = "world/CanInHand";
    public SceneObject? coctail;

    private readonly List<Customer> customersQueue = [];
    private AssetHandle<Template>? drinkHandle;
    /// <summary>
    /// Guests still being created; QueueLength includes them so that places already promised are
    /// not filled twice.
    /// </summary>
    private int launching;

    public IReadOnlyList<Customer> Queue => customersQueue;

    public override int QueueLength => customersQueue.Count + launching;

    protected override Analytics.MoneySourceTarget MoneyPlace => Analytics.MoneySourceTarget.Bar;

    protected override void FillStartParams()
    {
        var sheet = session!.GameData.CurrentRemoteData;
        // Without remote data the cooldown falls back to 15.
        delayBetweenCars = Cooldown(sheet?.barClientArrivalCooldown ?? 15, "barClientArrivalCooldown");
        // MathF.Round sends exact halves to the even number, so 2.5 pays 2 and 3.5 pays 4.
        clientServeReward = (int)MathF.Round(session.GameData.GetServiceUseReward(UpgradeEventType.Bar));
    }

    protected override async Task StartWork(bool preFillClients)
    {
        await base.StartWork(preFillClients);
        if (!preFillClients)
            return;
        var token = DestroyCancellationToken;
        // QueueLength is read once, at the start: with 5 places and 2 guests, i runs from 2 to 4
        // and launches three.
        for (var i = QueueLength; i < queuePoints.Count; i++)
        {
            LaunchNewClient();
            try
            {
                await Frames.Delay(PrefillStep, token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }

    protected override void LaunchNewClient()
    {
        if (Hotel?.CustomersController is not { } guests || Hotel.MainEntrance is not { } entrance)
            return;
        Launch(guests, entrance.Position).Forget($"the bar {id}");
    }

    protected override void UpdateQueue()
    {
        for (var i = 0; i < customersQueue.Count; i++)
            WalkToPlace(customersQueue[i], i);
    }

    protected override bool HeadArrived()
    {
        if (customersQueue.Count == 0 || queuePoints.Count == 0)
            return false;
        var at = customersQueue[0].Transform.Position;
        var place = queuePoints[0].Position;
        // Only X and Z are compared, so a height difference between guest and queue point cannot
        // keep the head from arriving.
        return Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(place.X, place.Z)) <= ArriveDistance;
    }

    protected override bool DropGone() => customersQueue.RemoveAll(static guest => guest.IsDestroyed) > 0;

    protected override void ServeClient()
    {
        if (customersQueue.Count == 0)
            return;
        var guest = customersQueue[0];
        // The guest leaves the list before UpdateQueue, so the one behind it gets index 0 and
        // walks to the counter; from here only the hand-over keeps hold of the served guest.
        customersQueue.RemoveAt(0);
        isClientWaiting = false;
        SetIndicatorShown(false);
        Pay(guest.Transform.Position + new Vector3(0f, 0.5f, 0f));
        UpdateQueue();
        // With no Parker at the counter the drink is handed over immediately; otherwise the guest
        // waits BarmanServeTime.
        if (attendant?.Parker is null)
        {
            HandOver(guest);
            return;
        }
        // A barman mixes the drink on the counter first.
        coctail?.SetActive(true);
        Tween.DelayedCall(BarmanServeTime, () => HandOver(guest)).BindTo(this);
    }

    private void HandOver(Customer guest)
    {
        coctail?.SetActive(false);
        // The guest may have been destroyed during the barman's delay; the counter drink is hidden
        // first either way.
        if (guest.IsDestroyed)
            return;
        // GiveDrink runs up to its first unfinished await before returning, so the
        // walking-with-can state is set before the guest is released.
        GiveDrink(guest).Forget($"the bar {id}");
        Hotel?.CustomersController?.ReleaseCustomer(guest);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        drinkHandle?.Release();
        drinkHandle = null;
    }

    private async Task Launch(CustomersController guests, Vector3 at)
    {
        launching++;
        Customer? guest;
        try
        {
            guest = await guests.CreateCustomer(Hotel!.Transform, at, false);
        }
        finally
        {
            // In a finally block, so a failed creation does not hold a place in QueueLength for
            // good.
            launching--;
        }
        if (guest is null || IsDestroyed)
            return;
        // The line can fill up while the guest is being created; a guest without a place goes
        // straight back to the controller.
        if (customersQueue.Count >= queuePoints.Count)
        {
            guests.ReleaseCustomer(guest);
            return;
        }
        customersQueue.Add(guest);
        WalkToPlace(guest, customersQueue.Count - 1);
    }

    private void WalkToPlace(Customer guest, int index)
    {
        if (guest.IsDestroyed || queuePoints.Count == 0)
            return;
        // Indexes past the end share the last point: with 4 points, index 5 uses point 3.
        var place = queuePoints[Math.Min(index, queuePoints.Count - 1)];
        guest.SetDestination(place.Position, place.Forward).Forget($"the bar line of {id}");
    }

    private async Task GiveDrink(Customer guest)
    {
        guest.SetWalkingWithCan(true);
        // The first guest served starts the load; later ones await the same handle.
        drinkHandle ??= Object.Runtime.Assets.LoadTemplate(coctailPrefab);
        try
        {
            await drinkHandle;
        }
        catch (AssetNotFoundException)
        {
            Log.Error($"Bar {id}: there is no drink template \"{coctailPrefab}\".");
            return;
        }
        // Checked again because the guest may have been destroyed while the template loaded.
        if (guest.IsDestroyed)
            return;
        var drink = drinkHandle.Result.Instantiate(guest.Transform);
        // A drink the guest does not accept is destroyed, or it would stay as a loose child of the
        // guest.
        if (!guest.PutItemInHand(drink.Transform))
            SceneObject.Destroy(drink);
    }
}
