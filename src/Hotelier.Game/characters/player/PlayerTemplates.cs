/*
 * Registers builders for the avatar and its skins and assembles them in code from objects,
 * components and coloured shapes. BuildAvatar makes the body's controller, the item pile, a
 * default skin and the money trigger, then hands the finished components to PlayerCharacter.
 * BuildSkin serves both the avatar and the separately registered skins, so a skin put on later has
 * the same structure as the first. Positions are in metres from the feet, with +z as the front,
 * and several offsets in different methods depend on each other.
 */
using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Animation;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Physics;
using Hotelier.Engine.Rendering;
using Hotelier.Game.Characters.Animators;
using Hotelier.Game.Data;
using Hotelier.Game.World.Items;
using Hotelier.Game.World.Zones;

namespace Hotelier.Game.Characters.Player;

/// <summary>
/// The player's templates, built from primitives: the avatar "PlayerCharacter" wearing the
/// default skin, and the skins "PlayerSkinDefault" and "PlayerSkinGold" it can change into.
/// </summary>
public static class PlayerTemplates
{
    public const string Avatar = "PlayerCharacter";
    public const string ControllerAddress = "animators/PlayerController";

    /// <summary>The width and depth of the player's money pick-up around him, in metres.</summary>
    public const float MoneyReach = 1.8f;

    private static readonly Color SkinTone = Color.FromHex("#F2C38E");

    /// <summary>
    /// Nothing is built here: each lambda runs when its template is asked for. Skins are registered
    /// under their enum name, the same key PlayerSkinSwitcher loads by, so a further skin type has
    /// to join this list or switching to it ends in the not-found branch and the old skin stays.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        var assets = runtime.Assets;
        assets.RegisterTemplate(Avatar, parent => BuildAvatar(runtime, parent));
        foreach (var type in new[] { PlayerSkinType.PlayerSkinDefault, PlayerSkinType.PlayerSkinGold })
            assets.RegisterTemplate(type.ToString(), parent => BuildSkin(runtime, type, parent));
    }

    private static SceneObject BuildAvatar(Runtime runtime, Transform? parent)
    {
        var root = new SceneObject(runtime, Avatar, parent);
        var controller = root.AddComponent<CharacterController>(c =>
        {
            c.Radius = 0.35f;
            c.Height = 1.7f;
            // Half the height, so the capsule runs from y = 0 to 1.7 and the root's origin lies at
            // the feet.
            c.Center = new Vector3(0f, 0.85f, 0f);
            // Brushing a wall carries the player on instead of holding him there.
            c.KeepSpeedAlongWalls = true;
        });
        root.AddComponent<InteractionWithZone>();
        var items = new SceneObject(runtime, "Items", root.Transform);
        var holder = BuildPile(items);
        // The first skin is built directly, not loaded by name, so the avatar is complete when
        // this method returns. BuildSkin adds both PlayerSkin and its points handler, which is
        // what the null-forgiving marks here and below rely on.
        var skin = BuildSkin(runtime, PlayerSkinType.PlayerSkinDefault, root.Transform).GetComponent<PlayerSkin>()!;
        skin.pointsHandler!.SetBoxesPoint(items.Transform);
        // None is the one ride type BuildSkin supplies a point for, so the pile starts at the
        // skin's CarryPoint type.
        skin.pointsHandler.SetTransport(TransportController.TransportType.None);

        var movement = root.AddComponent<PlayerMovement>(m => m.controller = controller);
        // Money is picked up by the hands, a trigger around the body that the controller carries.
        // It reaches a step out (a bill a step away, a pile from beside it) and a little below
        // the floor, so bills lying flat on it always touch it.
        var hands = new SceneObject(runtime, "Collector", root.Transform);
        hands.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var reach = hands.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            // Centred at y = 1, the box spans y from -0.2 to 2.2. Sideways it reaches 0.9 from the
            // middle, which is 0.55 beyond the controller's radius of 0.35.
            b.Size = new Vector3(MoneyReach, 2.4f, MoneyReach);
        });
        // Kinematic, so the trigger meets piles and bills alike.
        hands.AddComponent<Rigidbody>(r =>
        {
            r.IsKinematic = true;
            r.UseGravity = false;
        });
        var collector = hands.AddComponent<MoneyCollector>(c => c.trigger = reach);
        var spawn = new SceneObject(runtime, "MoneySpawn", root.Transform);
        spawn.Transform.LocalPosition = new Vector3(0f, 1.2f, 0.2f);
        var giver = root.AddComponent<MoneyGiver>(g => g.moneySpawnPosition = spawn.Transform);
        var carry = root.AddComponent<CharacterCarryHandler>(c => c.holder = holder);
        root.AddComponent<PlayerJoystickView>(j => j.movement = movement);
        // Added last because it only collects references to components made above.
        root.AddComponent<PlayerCharacter>(p =>
        {
            p.movement = movement;
            p.moneyCollector = collector;
            p.moneyGiver = giver;
            p.carryHandler = carry;
            p.playerSkin = skin;
        });
        return root;
    }

    /// <summary>The pile on his hands, and the trigger around him through which it meets shelves and facilities.</summary>
    private static CharacterItemsHolder BuildPile(SceneObject items)
    {
        var reach = new SceneObject(items.Runtime, "Reach", items.Transform);
        // The pile sits at his hands; the trigger is centred on his body.
        reach.Transform.LocalPosition = new Vector3(0f, -0.1f, -0.45f);
        reach.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            // With the pile at the skin's carry point (0, 1.1, 0.45), the offset above brings the
            // box's centre to (0, 1, 0), so it spans y from 0 to 2 and reaches 0.75 to each side
            // of the body.
            b.Size = new Vector3(1.5f, 2f, 1.5f);
        });
        var handler = reach.AddComponent<InteractionHandler>();
        var sway = items.AddComponent<PileAnimationHandler>();
        return items.AddComponent<CharacterItemsHolder>(h =>
        {
            h.itemsRoot = items.Transform;
            h.holderType = ItemsHolderType.Player;
            h.isPlayer = true;
            h.interactionHandler = handler;
            h.animationHandler = sway;
            // Shelf and Table stand in both lists, so items can pass either way there; the other
            // types listed below only receive.
            h.canAddFromTypes = [ItemsHolderType.Shelf, ItemsHolderType.Table];
            h.canGiveToTypes = [ItemsHolderType.ToiletCabin, ItemsHolderType.Vending, ItemsHolderType.CoffeeMachine, ItemsHolderType.Trashbin,
                ItemsHolderType.Table, ItemsHolderType.Customer, ItemsHolderType.Shelf];
        });
    }

    /// <summary>
    /// Builds a skin as a root with two children: the model, which holds the shapes and the
    /// Animator, and the carry point beside it. The logic components sit on the root, where
    /// PlayerSkinSwitcher looks for PlayerSkin.
    /// </summary>
    private static SceneObject BuildSkin(Runtime runtime, PlayerSkinType type, Transform? parent)
    {
        // Any type other than gold gets the default colours, though its object still carries its
        // own type's name.
        var (shirt, trousers, cap) = type == PlayerSkinType.PlayerSkinGold
            ? (Color.FromHex("#F2B705"), Color.FromHex("#7A5A12"), Color.FromHex("#FFE066"))
            : (Color.FromHex("#3A86FF"), Color.FromHex("#2B2D42"), Color.FromHex("#FF595E"));
        var skinObject = new SceneObject(runtime, type.ToString(), parent);
        var model = new SceneObject(runtime, "Model", skinObject.Transform);
        // The controller is fetched at build time, so ControllerAddress has to resolve by the
        // first skin's build, not yet when Register runs.
        var animator = model.AddComponent<Animator>(a => a.Controller = runtime.Assets.LoadNow<AnimatorController>(ControllerAddress));

        Part(runtime, model.Transform, "Shadow", PrimitiveShape.Cylinder, new Vector3(0.8f, 0.01f, 0.8f), new Vector3(0f, 0.01f, 0f), new Color(0.1f, 0.1f, 0.15f, 0.3f));
        Part(runtime, model.Transform, "Body", PrimitiveShape.Capsule, new Vector3(0.55f, 0.8f, 0.4f), new Vector3(0f, 1.05f, 0f), shirt);
        Part(runtime, model.Transform, "Head", PrimitiveShape.Sphere, new Vector3(0.42f, 0.42f, 0.42f), new Vector3(0f, 1.58f, 0f), SkinTone);
        Part(runtime, model.Transform, "Cap", PrimitiveShape.Cylinder, new Vector3(0.44f, 0.14f, 0.44f), new Vector3(0f, 1.76f, 0f), cap);
        Part(runtime, model.Transform, "Brim", PrimitiveShape.Box, new Vector3(0.3f, 0.03f, 0.22f), new Vector3(0f, 1.7f, 0.25f), cap.Shade(0.8f));
        var armLeft = Limb(runtime, model.Transform, "ArmLeft", new Vector3(-0.34f, 1.32f, 0f), 0.55f, 0.13f, shirt, SkinTone);
        var armRight = Limb(runtime, model.Transform, "ArmRight", new Vector3(0.34f, 1.32f, 0f), 0.55f, 0.13f, shirt, SkinTone);
        // The leg's length equals its pivot's height, so the foot's centre comes to y = 0. Change
        // the two together, or the feet leave the floor.
        var legLeft = Limb(runtime, model.Transform, "LegLeft", new Vector3(-0.13f, 0.7f, 0f), 0.7f, 0.17f, trousers, trousers.Shade(0.7f));
        var legRight = Limb(runtime, model.Transform, "LegRight", new Vector3(0.13f, 0.7f, 0f), 0.7f, 0.17f, trousers, trousers.Shade(0.7f));
        // The pose receives the joints, not the shapes, because turning a joint carries the whole
        // limb with it.
        model.AddComponent<PrimitiveCharacterPose>(p =>
        {
            p.animator = animator;
            p.armLeft = armLeft;
            p.armRight = armRight;
            p.legLeft = legLeft;
            p.legRight = legRight;
        });

        var carryPoint = new SceneObject(runtime, "CarryPoint", skinObject.Transform);
        // Hangs from the skin's root, so moving the model alone leaves it in place. The trigger
        // offset in BuildPile undoes this 0.45 forward shift; change both together.
        carryPoint.Transform.LocalPosition = new Vector3(0f, 1.1f, 0.45f);
        var points = skinObject.AddComponent<PlayerCarryingOnTransportHandler>(h =>
            h.points.Add(new PointByTransportType { type = TransportController.TransportType.None, point = carryPoint.Transform }));
        var playerAnimator = skinObject.AddComponent<PlayerAnimator>(a => a.animator = animator);
        skinObject.AddComponent<PlayerSkin>(s =>
        {
            s.skin = model.Transform;
            s.type = type;
            s.animator = playerAnimator;
            s.pointsHandler = points;
        });
        return skinObject;
    }

    /// <summary>A limb hanging from its pivot, so turning the pivot swings it.</summary>
    private static Transform Limb(Runtime runtime, Transform model, string name, Vector3 pivot, float length, float width, Color upper, Color end)
    {
        var joint = new SceneObject(runtime, name, model);
        joint.Transform.LocalPosition = pivot;
        // The shape is centred half a length down, so its top meets the pivot. For an arm of 0.55
        // the centre is at -0.275, and the hand below sits at -0.55 with a diameter of 0.13 * 1.1
        // = 0.143.
        Part(runtime, joint.Transform, "Upper", PrimitiveShape.Capsule, new Vector3(width, length, width), new Vector3(0f, -length * 0.5f, 0f), upper);
        Part(runtime, joint.Transform, "End", PrimitiveShape.Sphere, new Vector3(width * 1.1f, width * 1.1f, width * 1.1f), new Vector3(0f, -length, 0f), end);
        return joint.Transform;
    }

    /// <summary>
    /// Adds a visible shape and no collider, so the looks do not affect what the avatar touches.
    /// The size goes to the renderer and leaves the object's scale alone.
    /// </summary>
    private static void Part(Runtime runtime, Transform parent, string name, PrimitiveShape shape, Vector3 size, Vector3 at, Color color)
    {
        var part = new SceneObject(runtime, name, parent);
        part.Transform.LocalPosition = at;
        part.AddComponent<ShapeRenderer>(r =>
        {
            r.Shape = shape;
            r.Size = size;
            r.Color = color;
        });
    }
}
