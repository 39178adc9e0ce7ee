/*
 * Runs a guest from spawn to exit. Initialize subscribes to the session's events and has to come
 * first, since the create methods return null without a session. CreateCustomer loads the
 * templates on first use and gives the guest a shuffled list of duties; a check-in event then
 * files him under his room's hallway. ReleaseCustomerFromDuty uses up that list until a facility
 * takes him; if none does, ReleaseCustomer unfiles him and starts his walk out. Deinitialize, also
 * run on destruction, unsubscribes and releases the loaded assets.
 */
using System.Numerics;
using Hotelier.Engine.Assets;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tasks;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Core.Utilities;
using Hotelier.Game.Data;
using Hotelier.Game.World.Items;
using Hotelier.Game.World.Rooms;

namespace Hotelier.Game.Characters;

/// <summary>
/// Creates the hotel's guests, files each checked-in guest under the hallway of his room, and
/// after every visit sends him to his next facility, or out by the main entrance.
/// </summary>
public partial class CustomersController : Component
{
    public List<string> customerReferences = [];
    public string vipSkin = "";

    /// <summary>
    /// The duties a guest may get after his stay. RoomRent is left out because the stay itself
    /// comes first, and TrySendToDuty has no case for it.
    /// </summary>
    private static readonly CustomerDuty[] FilledDuties =
        [CustomerDuty.Toilet, CustomerDuty.Vending, CustomerDuty.Restaurant, CustomerDuty.Pool, CustomerDuty.Fireplace, CustomerDuty.Coffee, CustomerDuty.Cauldron];

    /// <summary>
    /// Filled by the check-in event and emptied by ReleaseCustomer; the cabin duties depend on it,
    /// because HallOf finds the guest's hallway here.
    /// </summary>
    private readonly Dictionary<Hallway, List<Customer>> customersByHall = [];
    private readonly List<AssetHandle<Template>> handles = [];
    private readonly List<Template> templates = [];
    private readonly List<Customer> customers = [];
    /// <summary>
    /// The one template load shared by all CreateCustomer calls; null means that the next call
    /// starts a new load.
    /// </summary>
    private Task? loading;
    private AssetHandle<Template>? vipHandle;
    private GameSession? session;

    /// <summary>The guests in the hotel now, oldest first.</summary>
    public IReadOnlyList<Customer> Customers
    {
        get
        {
            // Destroyed guests are dropped on each read, so a read can shorten the list. The
            // caller gets the live list, not a copy.
            customers.RemoveAll(customer => customer.IsDestroyed);
            return customers;
        }
    }

    public virtual void Initialize(GameSession session)
    {
        this.session = session;
        // Removing the handler before adding it keeps a single subscription when Initialize runs
        // twice with the same session; two would file each guest twice.
        session.Events.Listener -= Events_Listener;
        session.Events.Listener += Events_Listener;
    }

    public virtual void Deinitialize()
    {
        if (session is not null && !session.IsDestroyed)
            session.Events.Listener -= Events_Listener;
        foreach (var handle in handles)
            handle.Release();
        handles.Clear();
        templates.Clear();
        // Forgetting the finished load lets a later CreateCustomer load the templates again, now
        // that the list is empty.
        loading = null;
        vipHandle?.Release();
        vipHandle = null;
    }

    /// <summary>A new guest of a random look at the position; with duties he will try the hotel's facilities after his stay.</summary>
    public async Task<Customer?> CreateCustomer(Transform? parent, Vector3 position, bool fillDuties)
    {
        loading ??= LoadTemplates();
        await loading;
        // Checked after the await, because the controller may have been destroyed while the
        // templates were loading.
        if (templates.Count == 0 || session is null || IsDestroyed)
            return null;
        var template = templates[Object.Runtime.Random.Range(0, templates.Count)];
        var customer = Spawn(template, parent, position);
        if (customer is null)
            return null;
        // ToList makes a copy for this guest, so neither the shuffle nor the later removals touch
        // the shared FilledDuties.
        var duties = fillDuties ? FilledDuties.ToList() : [];
        Object.Runtime.Random.Shuffle(duties);
        customer.CustomerDutySequecne = duties;
        customers.Add(customer);
        return customer;
    }

    /// <summary>
    /// The VIP template is loaded on the first call and its handle kept for later ones; a failed
    /// load clears the field, so the next call tries again. Unlike CreateCustomer, this gives no
    /// duties and does not add the guest to Customers.
    /// </summary>
    public async Task<Customer?> CreateVipCustomer(Transform? parent, Vector3 position)
    {
        if (vipHandle is null)
        {
            vipHandle = Object.Runtime.Assets.LoadTemplate(vipSkin);
            try
            {
                await vipHandle;
            }
            catch (AssetNotFoundException)
            {
                Log.Error($"There is no VIP guest template \"{vipSkin}\".");
                vipHandle = null;
                return null;
            }
        }
        return session is null || IsDestroyed ? null : Spawn(vipHandle.Result, parent, position);
    }

    /// <summary>The first duty, front first, that rolls its chance and finds a facility to take him; none left sends him out.</summary>
    public void ReleaseCustomerFromDuty(Customer customer, CustomerDuty lastDuty)
    {
        if (customer.IsDestroyed)
            return;
        if (customer.IsVip)
        {
            ReleaseCustomer(customer);
            return;
        }
        var duties = customer.CustomerDutySequecne;
        while (duties.Count > 0)
        {
            var duty = duties[0];
            // Removed before the attempt, so a refused duty is not tried again. With Pool, Toilet,
            // Coffee and a full pool, Pool is dropped, Toilet takes the guest, and only Coffee is
            // left for the next call.
            duties.RemoveAt(0);
            if (TrySendToDuty(customer, duty))
                return;
        }
        ReleaseCustomer(customer);
    }

    /// <summary>He walks out by the main entrance and is removed; the caller does not wait.</summary>
    public void ReleaseCustomer(Customer customer)
    {
        // He leaves his hallway's list at once, so HallOf gives null during his walk out, while
        // Customers still holds him until LeaveHotel ends.
        foreach (var list in customersByHall.Values)
            list.Remove(customer);
        LeaveHotel(customer).Forget();
    }

    /// <summary>
    /// Rolls the balance's chance for a duty: at 0.3 a roll of 0.2 sends the guest and 0.5 does
    /// not. Without remote data the answer is no, and a duty with no chance of its own gets -1,
    /// which fails before the roll.
    /// </summary>
    public bool ShouldSendCustomerToDuty(CustomerDuty duty)
    {
        if (session?.GameData.currentRemoteData is not { } data)
            return false;
        var chance = duty switch
        {
            CustomerDuty.Toilet => data.customerWantToiletPossibility,
            CustomerDuty.Restaurant => data.customerWantRestaurantPossibility,
            CustomerDuty.Vending or CustomerDuty.Coffee or CustomerDuty.Cauldron => data.customerWantVendingPossibility,
            CustomerDuty.Pool => data.customerWantPoolPossibility,
            CustomerDuty.Fireplace => data.customerWantFireplacePossibility,
            _ => -1f,
        };
        return chance >= 0f && Object.Runtime.Random.Value <= chance;
    }

    /// <summary>The hallway he is filed under since his check-in, or none.</summary>
    public Hallway? HallOf(Customer customer)
    {
        foreach (var (hallway, list) in customersByHall)
        {
            if (list.Contains(customer))
                return hallway;
        }
        return null;
    }

    protected override void OnDestroy() => Deinitialize();

    private bool TrySendToDuty(Customer customer, CustomerDuty duty)
    {
        var hotel = session?.Hotel;
        switch (duty)
        {
            case CustomerDuty.Toilet or CustomerDuty.Vending or CustomerDuty.Coffee or CustomerDuty.Cauldron:
                // The cabins are those of the guest's own hallway, so a guest who was not filed at
                // check-in is refused here.
                var row = HallOf(customer)?.GetCabinsControllerByType(CabinType(duty));
                // The roll comes last, so chance is drawn only when the cabins can take him; the
                // other cases keep the same order.
                if (row is null || !row.CanSendCustomer() || !ShouldSendCustomerToDuty(duty))
                    return false;
                row.SendCustomerToCabin(customer);
                return true;
            case CustomerDuty.Restaurant:
                if (hotel?.Restaurant is not { } restaurant || !restaurant.HasSparePlaces() || !ShouldSendCustomerToDuty(duty))
                    return false;
                restaurant.SendCustomerToRestaurant(customer);
                return true;
            case CustomerDuty.Pool or CustomerDuty.Fireplace:
                var area = duty == CustomerDuty.Pool ? hotel?.Pool : hotel?.Firezone;
                if (area is null || !area.CanSendCustomer() || !ShouldSendCustomerToDuty(duty))
                    return false;
                area.SendCustomerToPool(customer);
                return true;
            default:
                return false;
        }
    }

    private static TransferableItemType CabinType(CustomerDuty duty) => duty switch
    {
        CustomerDuty.Toilet => TransferableItemType.ToiletPaper,
        CustomerDuty.Vending => TransferableItemType.Can,
        CustomerDuty.Coffee => TransferableItemType.Coffee,
        _ => TransferableItemType.Potion,
    };

    private async Task LeaveHotel(Customer customer)
    {
        var exit = session?.Hotel?.MainEntrance;
        if (exit is not null)
            await customer.GoAway(exit.Position);
        // He may have been destroyed during the awaited walk. Without a main entrance there is no
        // walk and he is removed on the spot.
        if (!customer.IsDestroyed)
            SceneObject.Destroy(customer.Object);
        customers.Remove(customer);
    }

    /// <summary>Every address in order; one that does not load is logged and left out.</summary>
    private async Task LoadTemplates()
    {
        foreach (var address in customerReferences)
        {
            var handle = Object.Runtime.Assets.LoadTemplate(address);
            try
            {
                templates.Add(await handle);
                // Kept only once the load has succeeded, so handles and templates grow together
                // and Deinitialize releases the loaded ones.
                handles.Add(handle);
            }
            catch (AssetNotFoundException)
            {
                Log.Error($"There is no guest template \"{address}\"; guests come in the other looks.");
            }
        }
        if (templates.Count == 0)
            Log.Error("The guest controller has no guest template; no guest comes.");
    }

    /// <summary>
    /// Callers check that session is set before calling, which the session! below relies on. An
    /// object without a Customer is destroyed rather than left in the scene.
    /// </summary>
    private Customer? Spawn(Template template, Transform? parent, Vector3 position)
    {
        var made = template.Instantiate(position, Quaternion.Identity, parent);
        if (made.GetComponent<Customer>() is not { } customer)
        {
            Log.Error($"The guest template \"{made.Name}\" has no Customer; it is removed.");
            SceneObject.Destroy(made);
            return null;
        }
        customer.Initialize(session!);
        return customer;
    }

    private void Events_Listener(IEvent record)
    {
        // Other events, and check-ins lacking a guest or a room, are ignored.
        if (record is not ServeCustomerCompleteEvent { customer: { } customer, chosenRoom: { } room })
            return;
        if (room.ApartmentZone is not { } hallway)
            return;
        customersByHall.GetOrCreate(hallway, []).Add(customer);
    }
}
