/*
 * Registers a builder for each worker address, and each builder assembles a complete worker under
 * the parent it is given. Register supplies what differs between the roles: uniform, holder kind
 * and the kinds he takes from and gives to. Build then makes the shared structure, a walking body
 * with a pile object in front and a trigger object beneath that, and wires the parts together
 * through their fields.
 */
using System.Numerics;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Physics;
using Hotelier.Game.Characters.Animators;
using Hotelier.Game.Characters.Staff;
using Hotelier.Game.World.Items;

namespace Hotelier.Game.Characters.Crew;

/// <summary>
/// The carrying staff, built from primitives in their own uniforms: the supplier in a delivery
/// orange with a brown cap, the waiter in white with a red collar and cap. Each carries a pile
/// on his hands that meets shelves and holders through a trigger around him.
/// </summary>
public static class CrewTemplates
{
    public const string Supplier = "Staff/Supplier";
    public const string Waiter = "Staff/Waiter";

    private static readonly StaffTemplates.Uniform SupplierUniform = new("#F77F00", "#5C3D2E", "#8D5524", "#FCBF49");
    private static readonly StaffTemplates.Uniform WaiterUniform = new("#FAFAFA", "#1F1F24", "#D62828", "#2B2B33");

    public static IEnumerable<string> Addresses => [Supplier, Waiter];

    public static void Register(Runtime runtime)
    {
        // The first list becomes canAddFromTypes and the second canGiveToTypes; both are created
        // inside the lambda, so each worker built has lists of his own.
        Add(runtime, Supplier, parent => Build<Suppliers.Supplier>(runtime, Supplier, SupplierUniform, ItemsHolderType.Supplier,
            [ItemsHolderType.Shelf], [ItemsHolderType.ToiletCabin, ItemsHolderType.Vending, ItemsHolderType.CoffeeMachine, ItemsHolderType.Shelf, ItemsHolderType.Trashbin], parent));
        Add(runtime, Waiter, parent => Build<Waiters.Waiter>(runtime, Waiter, WaiterUniform, ItemsHolderType.Waiter,
            [ItemsHolderType.Shelf], [ItemsHolderType.Table, ItemsHolderType.Trashbin], parent));
    }

    private static void Add(Runtime runtime, string address, Func<Transform?, SceneObject> build)
    {
        // An address that already has a template keeps it, so registering again on the same
        // runtime changes nothing.
        if (!runtime.Assets.TryGetTemplate(address, out _))
            runtime.Assets.RegisterTemplate(address, build);
    }

    private static SceneObject Build<TWorker>(Runtime runtime, string name, StaffTemplates.Uniform uniform, ItemsHolderType kind,
        List<ItemsHolderType> takesFrom, List<ItemsHolderType> givesTo, Transform? parent)
        where TWorker : CrewWorker, new()
    {
        var root = StaffTemplates.BuildWalkingBody<SupplierAnimator>(runtime, name, uniform, parent, out var skinHandler, out var movement);
        var items = new SceneObject(runtime, "Items", root.Transform);
        items.Transform.LocalPosition = new Vector3(0f, 1.1f, 0.45f);
        var reach = new SceneObject(runtime, "Reach", items.Transform);
        // Cancels the pile's forward offset (0.45 - 0.45 = 0) to bring the trigger back over the
        // body, at height 1.1 - 0.1 = 1, half the box's height of 2.
        reach.Transform.LocalPosition = new Vector3(0f, -0.1f, -0.45f);
        reach.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = new Vector3(1f, 2f, 1f);
        });
        // The handler and the sway are made before the holder because its setup below stores
        // references to both.
        var handler = reach.AddComponent<InteractionHandler>();
        var sway = items.AddComponent<PileAnimationHandler>();
        var pile = items.AddComponent<CharacterItemsHolder>(h =>
        {
            h.itemsRoot = items.Transform;
            h.holderType = kind;
            h.interactionHandler = handler;
            h.animationHandler = sway;
            h.canAddFromTypes = takesFrom;
            h.canGiveToTypes = givesTo;
        });
        // The worker sits on the root, since CrewUpgrader asks the instantiated object itself for
        // it and destroys the object if there is none. CrewWorker.Awake looks up only those of
        // these three fields that are null.
        root.AddComponent<TWorker>(w =>
        {
            w.movement = movement;
            w.skinHandler = skinHandler;
            w.holder = pile;
        });
        return root;
    }
}
