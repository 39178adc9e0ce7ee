/*
 * Casts a ray from the origin along +X past three colliders in a row and checks which one is
 * reported. The trigger stands nearest, then the box, both on layer 1, and the ball is last on
 * layer 2. Each case changes just the layer mask and the trigger choice, so the expected hit moves
 * along the row.
 */
using System.Numerics;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Physics;

namespace Hotelier.Engine.Tests.Physics;

public sealed class RaycastTests
{
    /// <summary>
    /// Distances run to the near surface: the box centred at 3 is met at 2.5 and the ball at 6 is
    /// met at 5.5. No collider is on layer 3, so that mask misses.
    /// </summary>
    [Theory]
    [InlineData(PhysicsWorld.AllLayers, false, "Box", 2.5f)]
    [InlineData(PhysicsWorld.AllLayers, true, "Trigger", 0.5f)]
    [InlineData(1 << 2, false, "Ball", 5.5f)]
    [InlineData(1 << 3, false, null, 0f)]
    public void A_ray_hits_the_nearest_collider_its_mask_and_trigger_choice_allow(int mask, bool hitTriggers, string? expected, float distance)
    {
        _ = new HeadlessHost();
        Place<BoxCollider>("Trigger", 1, new Vector3(1f, 0f, 0f), c => c.IsTrigger = true);
        Place<BoxCollider>("Box", 1, new Vector3(3f, 0f, 0f), _ => { });
        Place<SphereCollider>("Ball", 2, new Vector3(6f, 0f, 0f), _ => { });

        var struck = PhysicsWorld.Current.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, 100f, mask, hitTriggers);

        Assert.Equal(expected is not null, struck);
        if (expected is null)
            return;
        Assert.Equal(expected, hit.Collider.Name);
        Assert.Equal(distance, hit.Distance, 0.001f);
        Assert.Equal(distance, hit.Point.X, 0.001f);
        Assert.Equal(-1f, hit.Normal.X, 0.001f);
    }

    private static void Place<T>(string name, int layer, Vector3 position, Action<T> init) where T : Collider, new()
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        obj.AddComponent(init);
    }
}
