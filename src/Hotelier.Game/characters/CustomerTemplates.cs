/*
 * Turns a fixed table of looks into guest templates that the asset store can build on demand.
 * Register stores one builder per look under a numbered address; each time a builder runs, Build
 * assembles a root that walks, a scaled model that holds the animator, and a body whose limbs the
 * pose component moves. AddPose, LoadController, Limb and Part are internal, so other characters
 * in this assembly can be put together the same way. An animator controller that fails to load
 * does not stop the guest from being built.
 */
using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Animation;
using Hotelier.Engine.Assets;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Navigation;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Rendering;
using Hotelier.Game.Characters.Animators;
using Hotelier.Game.Characters.Movement;

namespace Hotelier.Game.Characters;

/// <summary>
/// The guests, built from primitives: a capsule body and a sphere head on swinging limbs, in
/// their own colours, heights and hats, registered as "Customers/Guest_1" and on.
/// </summary>
public static class CustomerTemplates
{
    public const string AddressPrefix = "Customers/Guest_";
    public const string ControllerAddress = "animators/CustomerController";

    /// <summary>
    /// A row's position decides its address, so reordering rows changes which guest an address
    /// yields; a row added at the end gets the next number, and Count and Addresses follow by
    /// themselves.
    /// </summary>
    private static readonly Look[] Looks =
    [
        new("#F2C38E", "#E86A5C", "#3D4A6B", 1.75f, Hat.Cap, "#2F7DD1"),
        new("#C98E62", "#F2B33D", "#4A3B2F", 1.68f, Hat.None, ""),
        new("#8D5B3E", "#58B368", "#2E3440", 1.82f, Hat.TopHat, "#2B2B33"),
        new("#F5D3B3", "#9D6DE0", "#5B6270", 1.62f, Hat.Beanie, "#FF7FA6"),
        new("#E0A97A", "#3FA2F2", "#7A5230", 1.78f, Hat.Party, "#FFC83D"),
        new("#6E4630", "#FF9F43", "#384152", 1.71f, Hat.None, ""),
    ];

    private enum Hat
    {
        None,
        Cap,
        TopHat,
        Beanie,
        Party,
    }

    public static int Count => Looks.Length;

    /// <summary>
    /// Takes a zero-based index and gives a one-based name: 0 yields "Customers/Guest_1", 5 yields
    /// "Customers/Guest_6". The index is not checked against the table.
    /// </summary>
    public static string Address(int index) => AddressPrefix + (index + 1);

    public static IEnumerable<string> Addresses => Enumerable.Range(0, Looks.Length).Select(Address);

    public static void Register(Runtime runtime)
    {
        for (var i = 0; i < Looks.Length; i++)
        {
            // Declared inside the loop so that each builder captures its own look and address,
            // which it reads only when it runs later.
            var look = Looks[i];
            var address = Address(i);
            // An address that already has a template keeps it, so a second call adds nothing and a
            // template registered earlier wins over the primitive one.
            if (!runtime.Assets.TryGetTemplate(address, out _))
                runtime.Assets.RegisterTemplate(address, parent => Build(runtime, address, look, parent));
        }
    }

    private static SceneObject Build(Runtime runtime, string name, Look look, Transform? parent)
    {
        var root = new SceneObject(runtime, name, parent);
        root.AddComponent<NavAgent>(a =>
        {
            a.Speed = 3f;
            a.StoppingDistance = 0.1f;
            a.Acceleration = 12f;
        });
        // Hangs from the root rather than the model, so it neither scales with the guest's height
        // nor tips over when the body lies down.
        Part(root.Transform, "Shadow", PrimitiveShape.Cylinder, new Vector3(0.7f, 0.01f, 0.7f), new Vector3(0f, 0.01f, 0f), new Color(0.1f, 0.1f, 0.15f, 0.25f));

        var model = new SceneObject(runtime, "Model", root.Transform);
        // The parts below are laid out for a guest 1.75 tall and scaled evenly: a height of 1.62
        // gives a factor of about 0.93.
        model.Transform.LocalScale = new Vector3(look.Height / 1.75f);
        var animator = model.AddComponent<Animator>(a => a.Controller = LoadController(runtime, ControllerAddress, "Guests"));
        // The pose overwrites this transform's local position and rotation as it runs, so lasting
        // offsets or scale belong on the model above it.
        var body = new SceneObject(runtime, "Body", model.Transform).Transform;
        var skin = Color.FromHex(look.Skin);
        var shirt = Color.FromHex(look.Shirt);
        var trousers = Color.FromHex(look.Trousers);
        Part(body, "Torso", PrimitiveShape.Capsule, new Vector3(0.5f, 0.8f, 0.38f), new Vector3(0f, 1.12f, 0f), shirt);
        Part(body, "Head", PrimitiveShape.Sphere, new Vector3(0.36f), new Vector3(0f, 1.6f, 0f), skin);
        // The pivot's height equals the leg's length, 0.78, so a straight leg ends at y = 0, the
        // root's own level.
        var legLeft = Limb(body, "LegLeft", new Vector3(-0.12f, 0.78f, 0f), 0.78f, 0.18f, trousers);
        var legRight = Limb(body, "LegRight", new Vector3(0.12f, 0.78f, 0f), 0.78f, 0.18f, trousers);
        var armLeft = Limb(body, "ArmLeft", new Vector3(-0.32f, 1.42f, 0f), 0.6f, 0.13f, shirt);
        var armRight = Limb(body, "ArmRight", new Vector3(0.32f, 1.42f, 0f), 0.6f, 0.13f, shirt);
        // Customer searches the hierarchy for this name, and being under the right arm, whatever
        // is held swings with it. The drop of 0.62 puts it just past the end of the 0.6 long arm.
        var slot = new SceneObject(runtime, Customer.HandSlotName, armRight);
        slot.Transform.LocalPosition = new Vector3(0f, -0.62f, 0.1f);
        // Customer uses the slot's first child as the hand and clears it before each new item;
        // without this child, PutItemInHand returns false.
        _ = new SceneObject(runtime, "Hand", slot.Transform);
        AddHat(body, look);

        var anim = model.AddComponent<CustomerAnimator>(a => a.animator = animator);
        AddPose(model, animator, body, armLeft, armRight, legLeft, legRight);
        var movement = root.AddComponent<AIMovement>(m =>
        {
            m.anim = anim;
            m.maxSpeed = 3f;
        });
        root.AddComponent<Customer>(c =>
        {
            c.movement = movement;
            c.anim = anim;
        });
        return root;
    }

    /// <summary>The pose component of a primitive body: it shows the animator's states on the limbs.</summary>
    internal static CustomerPose AddPose(SceneObject model, Animator animator, Transform body, Transform armLeft, Transform armRight, Transform legLeft, Transform legRight) =>
        model.AddComponent<CustomerPose>(p =>
        {
            p.animator = animator;
            p.body = body;
            p.armLeft = armLeft;
            p.armRight = armRight;
            p.legLeft = legLeft;
            p.legRight = legRight;
        });

    /// <summary>The state machine at that address; one that cannot load is logged, and its characters stand still.</summary>
    internal static AnimatorController? LoadController(Runtime runtime, string address, string who)
    {
        try
        {
            // Runs for each guest built, not once at registration, so a controller that cannot
            // load is logged again with every guest. Exceptions other than the three types caught
            // here still reach the caller.
            return runtime.Assets.LoadNow<AnimatorController>(address);
        }
        catch (Exception ex) when (ex is AssetNotFoundException or InvalidDataException or IOException)
        {
            Log.Error($"{who}: {address} did not load ({ex.Message}); they stand still in every pose.");
            return null;
        }
    }

    /// <summary>A limb hangs from a pivot at its top, so a rotation of the pivot swings it.</summary>
    internal static Transform Limb(Transform parent, string name, Vector3 pivot, float length, float thickness, Color color)
    {
        var limb = new SceneObject(parent.Object.Runtime, name, parent).Transform;
        limb.LocalPosition = pivot;
        // Shifting the shape down by half its length puts its top at the pivot: a 0.6 long arm is
        // centred 0.3 below the shoulder.
        Part(limb, "Shape", PrimitiveShape.Capsule, new Vector3(thickness, length, thickness), new Vector3(0f, -length / 2f, 0f), color);
        return limb;
    }

    private static void AddHat(Transform body, Look look)
    {
        // Leaves before the hat colour is parsed, since a hatless look has none to give.
        if (look.Hat == Hat.None)
            return;
        var color = Color.FromHex(look.HatColor);
        switch (look.Hat)
        {
            case Hat.Cap:
                Part(body, "Hat", PrimitiveShape.Cylinder, new Vector3(0.38f, 0.12f, 0.38f), new Vector3(0f, 1.75f, 0f), color);
                // Offset along z so that it juts out on one side of the head, unlike the top hat's
                // centred brim.
                Part(body, "Brim", PrimitiveShape.Box, new Vector3(0.3f, 0.03f, 0.2f), new Vector3(0f, 1.7f, 0.2f), color);
                break;
            case Hat.TopHat:
                Part(body, "Brim", PrimitiveShape.Cylinder, new Vector3(0.5f, 0.03f, 0.5f), new Vector3(0f, 1.74f, 0f), color);
                Part(body, "Hat", PrimitiveShape.Cylinder, new Vector3(0.32f, 0.34f, 0.32f), new Vector3(0f, 1.92f, 0f), color);
                break;
            case Hat.Beanie:
                Part(body, "Hat", PrimitiveShape.Sphere, new Vector3(0.38f, 0.24f, 0.38f), new Vector3(0f, 1.72f, 0f), color);
                break;
            case Hat.Party:
                Part(body, "Hat", PrimitiveShape.Cone, new Vector3(0.26f, 0.36f, 0.26f), new Vector3(0f, 1.9f, 0f), color);
                break;
        }
    }

    internal static void Part(Transform parent, string name, PrimitiveShape shape, Vector3 size, Vector3 offset, Color color)
    {
        var part = new SceneObject(parent.Object.Runtime, name, parent);
        // Size and offset go on the renderer, so the part's own transform stays at its parent's
        // origin with no scale of its own.
        part.AddComponent<ShapeRenderer>(r =>
        {
            r.Shape = shape;
            r.Size = size;
            r.Offset = offset;
            r.Color = color;
        });
    }

    private sealed record Look(string Skin, string Shirt, string Trousers, float Height, Hat Hat, string HatColor);
}
