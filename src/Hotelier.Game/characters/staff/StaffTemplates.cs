/*
 * Builds the hotel's staff bodies from primitive shapes and registers one builder per role with
 * the runtime's assets. Register binds each address to a closure that takes a parent and returns
 * the root of a new worker. Cleaners go through BuildWalker, which adds triggers, money collecting
 * and the worker component to the body made by BuildWalkingBody; the other roles go through
 * BuildStanding. Both paths end in Model, which draws one uniformed figure for a given level and
 * returns its Animator. No state is kept between builds, so each call makes its own objects.
 */
using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Animation;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Navigation;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Physics;
using Hotelier.Engine.Rendering;
using Hotelier.Game.Characters.Animators;
using Hotelier.Game.Characters.Cleaners;
using Hotelier.Game.Characters.Movement;
using Hotelier.Game.Data.Economy;
using Hotelier.Game.World.Zones;

namespace Hotelier.Game.Characters.Staff;

/// <summary>
/// The hired staff, built from primitives like the guests but in uniform: each role has its own
/// colours, and every level of a cleaner adds to the uniform (a cap, then an apron), so a
/// faster worker can be told at a glance. Registered as "Staff/Cleaner" and the other roles.
/// </summary>
public static class StaffTemplates
{
    /// <summary>
    /// Each address doubles as the name of the root object, since Register passes the same constant
    /// to Add and to the builder.
    /// </summary>
    public const string Cleaner = "Staff/Cleaner";
    public const string PoolCleaner = "Staff/PoolCleaner";
    public const string Receptionist = "Staff/Receptionist";
    public const string Valet = "Staff/Valet";
    public const string Barman = "Staff/Barman";
    public const string ControllerAddress = "animators/StaffController";

    /// <summary>The name part of every roller-skate shape: the skin handler shows them under a boost.</summary>
    public const string RollerName = "Roller";

    private const string SkinTone = "#E8B48A";

    /// <summary>
    /// Colours go in the order shirt, trousers, accent, apron.
    /// </summary>
    private static readonly Uniform CleanerUniform = new("#2EC4B6", "#1B6F67", "#FFD166", "#FFFFFF");
    private static readonly Uniform PoolUniform = new("#4FC3F7", "#FFFFFF", "#FF8C42", "#E1F5FE");
    private static readonly Uniform ReceptionUniform = new("#8E2C48", "#2B2B33", "#F2C14E", "#FFFFFF");
    private static readonly Uniform ValetUniform = new("#D62828", "#1F1F24", "#F2C14E", "#FFFFFF");
    private static readonly Uniform BarUniform = new("#2B2B33", "#2B2B33", "#E63946", "#F5F5F5");

    /// <summary>
    /// Kept in step with Register by hand: a new role needs an entry here and an Add call there.
    /// </summary>
    public static IEnumerable<string> Addresses => [Cleaner, PoolCleaner, Receptionist, Valet, Barman];

    /// <summary>
    /// Only stores the builders; no body is made by the closures until they are invoked. Calling it
    /// again on the same runtime changes nothing, because Add skips addresses already taken.
    /// </summary>
    public static void Register(Runtime runtime)
    {
        Add(runtime, Cleaner, parent => BuildWalker<Cleaners.Cleaner>(runtime, Cleaner, CleanerUniform, parent));
        Add(runtime, PoolCleaner, parent => BuildWalker<Cleaners.PoolCleaner>(runtime, PoolCleaner, PoolUniform, parent));
        Add(runtime, Receptionist, parent => BuildStanding(runtime, Receptionist, ReceptionUniform, serves: false, parent));
        Add(runtime, Valet, parent => BuildStanding(runtime, Valet, ValetUniform, serves: true, parent));
        Add(runtime, Barman, parent => BuildStanding(runtime, Barman, BarUniform, serves: true, parent));
    }

    /// <summary>
    /// The first registration of an address wins: a template put there earlier is kept and this
    /// builder is dropped without an error.
    /// </summary>
    private static void Add(Runtime runtime, string address, Func<Transform?, SceneObject> build)
    {
        if (!runtime.Assets.TryGetTemplate(address, out _))
            runtime.Assets.RegisterTemplate(address, build);
    }

    /// <summary>A cleaner: walks with the shared walker, one model per level, and picks money up when allowed.</summary>
    private static SceneObject BuildWalker<TWorker>(Runtime runtime, string name, Uniform uniform, Transform? parent)
        where TWorker : CleaningWorker, new()
    {
        // The body comes first because the worker component added at the end needs the movement
        // and skin handler it hands out.
        var root = BuildWalkingBody<CleanerAnimator>(runtime, name, uniform, parent, out var skinHandler, out var movement);
        // A trigger: zones see him, and nobody bumps into him in a narrow corridor.
        root.AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = 0.3f;
            c.IsTrigger = true;
        });
        root.AddComponent<InteractionWithZone>();

        // The box is 2.4 tall around a point 1 above the root, so it reaches from 1 - 1.2 = -0.2
        // to 1 + 1.2 = 2.2: money on the floor and money above his head both fall within it.
        var hands = new SceneObject(runtime, "Collector", root.Transform);
        hands.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var reach = hands.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = new Vector3(1.2f, 2.4f, 1.2f);
        });
        // Kinematic and without gravity, so the box stays where the parent carries it instead of
        // falling away.
        hands.AddComponent<Rigidbody>(r =>
        {
            r.IsKinematic = true;
            r.UseGravity = false;
        });
        var collector = hands.AddComponent<MoneyCollector>(c => c.trigger = reach);
        // It must sit on the root: WorkerUpgrader looks for its worker there after instantiating
        // the template, and destroys the new object when it finds none.
        root.AddComponent<TWorker>(w =>
        {
            w.movement = movement;
            w.moneyCollector = collector;
            w.skinHandler = skinHandler;
        });
        return root;
    }

    /// <summary>
    /// A walking worker's body: the walker and its agent, a kinematic body that triggers see, a
    /// shadow, one model per level with roller skates, and the look handler over them.
    /// </summary>
    internal static SceneObject BuildWalkingBody<TAnimator>(Runtime runtime, string name, Uniform uniform, Transform? parent,
        out WorkerSkinHandler skinHandler, out AIMovement movement)
        where TAnimator : BaseMovementAnimator, new()
    {
        var root = new SceneObject(runtime, name, parent);
        root.AddComponent<NavAgent>(a =>
        {
            a.Speed = 3.5f;
            a.StoppingDistance = 0.1f;
            a.Acceleration = 12f;
        });
        // Zones see him through a kinematic body, as they see the player.
        root.AddComponent<Rigidbody>(r =>
        {
            r.IsKinematic = true;
            r.UseGravity = false;
        });
        // Hung on the root, not on a model, so one shadow serves whichever skin is active.
        CustomerTemplates.Part(root.Transform, "Shadow", PrimitiveShape.Cylinder, new Vector3(0.7f, 0.01f, 0.7f), new Vector3(0f, 0.01f, 0f), new Color(0.1f, 0.1f, 0.15f, 0.25f));

        // Ordered by level, so level n is at index n - 1: Skin_3 is skins[2].
        var skins = new List<Animator>();
        for (var level = 1; level <= 3; level++)
        {
            var model = Model(runtime, root.Transform, "Skin_" + level, uniform, level, withRollers: true);
            // Only the first skin starts visible, matching skins[0] given to the animator
            // component below; changing one without the other would animate a hidden model.
            model.Object.SetActive(level == 1);
            skins.Add(model);
        }
        // Made before the skin handler and the movement, as both are given this same instance.
        var anim = root.AddComponent<TAnimator>(a => a.animator = skins[0]);
        var vfxRoot = new SceneObject(runtime, "RollersVfx", root.Transform);
        skinHandler = root.AddComponent<WorkerSkinHandler>(h =>
        {
            h.skins = skins;
            h.animator = anim;
            h.rollersVfxRoot = vfxRoot.Transform;
        });
        movement = root.AddComponent<AIMovement>(m =>
        {
            m.anim = anim;
            m.maxSpeed = 4f;
        });
        return root;
    }

    /// <summary>A worker who stays at his post: one model, posed by the same component as everybody.</summary>
    private static SceneObject BuildStanding(Runtime runtime, string name, Uniform uniform, bool serves, Transform? parent)
    {
        var root = new SceneObject(runtime, name, parent);
        CustomerTemplates.Part(root.Transform, "Shadow", PrimitiveShape.Cylinder, new Vector3(0.7f, 0.01f, 0.7f), new Vector3(0f, 0.01f, 0f), new Color(0.1f, 0.1f, 0.15f, 0.25f));
        // Level 2 gives the cap without the apron.
        var model = Model(runtime, root.Transform, "Model", uniform, level: 2, withRollers: false);
        // Only posts that serve get a Parker; the receptionist is a figure with a shadow and no
        // such component.
        if (serves)
            root.AddComponent<Parker>(p => p.animator = model);
        return root;
    }

    /// <summary>
    /// Returns the Animator; callers reach the figure itself through its Object. Level extras add
    /// up: 1 has neither, 2 has the cap, 3 has cap and apron.
    /// </summary>
    private static Animator Model(Runtime runtime, Transform parent, string name, Uniform uniform, int level, bool withRollers)
    {
        var model = new SceneObject(runtime, name, parent);
        var animator = model.AddComponent<Animator>(a => a.Controller = CustomerTemplates.LoadController(runtime, ControllerAddress, "Staff"));
        var body = new SceneObject(runtime, "Body", model.Transform).Transform;
        var skin = Color.FromHex(SkinTone);
        var shirt = Color.FromHex(uniform.Shirt);
        var trousers = Color.FromHex(uniform.Trousers);
        var accent = Color.FromHex(uniform.Accent);
        CustomerTemplates.Part(body, "Torso", PrimitiveShape.Capsule, new Vector3(0.5f, 0.8f, 0.38f), new Vector3(0f, 1.12f, 0f), shirt);
        CustomerTemplates.Part(body, "Head", PrimitiveShape.Sphere, new Vector3(0.36f), new Vector3(0f, 1.6f, 0f), skin);
        // A collar in the role's accent colour: staff read as staff even from above.
        CustomerTemplates.Part(body, "Collar", PrimitiveShape.Cylinder, new Vector3(0.3f, 0.06f, 0.3f), new Vector3(0f, 1.43f, 0f), accent);
        var legLeft = CustomerTemplates.Limb(body, "LegLeft", new Vector3(-0.12f, 0.78f, 0f), 0.78f, 0.18f, trousers);
        var legRight = CustomerTemplates.Limb(body, "LegRight", new Vector3(0.12f, 0.78f, 0f), 0.78f, 0.18f, trousers);
        var armLeft = CustomerTemplates.Limb(body, "ArmLeft", new Vector3(-0.32f, 1.42f, 0f), 0.6f, 0.13f, shirt);
        var armRight = CustomerTemplates.Limb(body, "ArmRight", new Vector3(0.32f, 1.42f, 0f), 0.6f, 0.13f, shirt);
        if (level >= 2)
        {
            CustomerTemplates.Part(body, "Cap", PrimitiveShape.Cylinder, new Vector3(0.38f, 0.1f, 0.38f), new Vector3(0f, 1.76f, 0f), accent);
            CustomerTemplates.Part(body, "CapBrim", PrimitiveShape.Box, new Vector3(0.3f, 0.03f, 0.2f), new Vector3(0f, 1.72f, 0.2f), accent);
        }
        // The torso is 0.38 deep, so its front is at 0.19; the apron, 0.04 thick and centred at
        // 0.21, starts exactly there and does not sink into it.
        if (level >= 3)
            CustomerTemplates.Part(body, "Apron", PrimitiveShape.Box, new Vector3(0.42f, 0.62f, 0.04f), new Vector3(0f, 0.98f, 0.21f), Color.FromHex(uniform.Apron));
        if (withRollers)
        {
            // The same 0.12 to either side as the legs, so each skate lies under its own foot.
            foreach (var (side, x) in new[] { ("Left", -0.12f), ("Right", 0.12f) })
            {
                // The name must begin with RollerName to be recognised. The parent is the model,
                // not Body, so moving Body alone leaves the skates in place.
                var roller = new SceneObject(runtime, RollerName + side, model.Transform);
                roller.AddComponent<ShapeRenderer>(r =>
                {
                    r.Shape = PrimitiveShape.Box;
                    r.Size = new Vector3(0.16f, 0.12f, 0.34f);
                    // With a height of 0.12 the box spans -0.14 to -0.02, wholly below the model's
                    // origin.
                    r.Offset = new Vector3(x, -0.08f, 0.02f);
                    r.Color = accent;
                });
                roller.SetActive(false);
            }
        }
        // Comes last because it needs every limb built. Arms go before legs and left before right;
        // all four share a type, so the compiler would not catch a swap.
        CustomerTemplates.AddPose(model, animator, body, armLeft, armRight, legLeft, legRight);
        return animator;
    }

    /// <summary>
    /// Hex strings are parsed only when a model is built, and Apron only at level 3, so a malformed
    /// colour does not show up at registration.
    /// </summary>
    internal sealed record Uniform(string Shirt, string Trousers, string Accent, string Apron);
}
