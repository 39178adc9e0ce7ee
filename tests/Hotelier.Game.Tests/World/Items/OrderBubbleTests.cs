/*
 * Drives one order bubble in a stepped scene through growing in, a changed order and shrinking
 * away. The test reads the scale of the root and of a line at chosen moments, so each stretch of
 * stepped time has to follow the call whose animation it measures.
 */
using System.Numerics;
using Hotelier.Game.World.Items;
using Hotelier.Game.World.Storage;

namespace Hotelier.Game.Tests.World.Items;

public sealed class OrderBubbleTests : IDisposable
{
    private readonly HotelScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void An_order_grows_in_with_a_line_per_kind_and_a_kind_at_zero_loses_its_line_while_the_others_stay()
    {
        var made = scene.Host.Runtime.Assets.GetTemplate(OrderBubbleTemplates.Bubble).Instantiate(scene.Hotel.Transform);
        var bubble = made.GetComponent<OrderBubble>()!;
        bubble.Initialize(scene.Data, new() { [TransferableItemType.DishSteak] = 2, [TransferableItemType.DishSalad] = 1 });
        // Read before any time is stepped: Initialize leaves the root at zero, and it grows only
        // as the scene's clock runs.
        Assert.Equal(Vector3.Zero, bubble.animationRoot!.LocalScale);
        scene.Host.StepSeconds(0.4f);
        Assert.Equal(1f, bubble.animationRoot.LocalScale.X, 3);
        Assert.Equal(["x2", "x1"], bubble.Lines.Values.Select(line => line.text!.Text));
        Assert.All(bubble.Lines.Values, line => Assert.Equal(1, line.icon!.ChildCount));

        bubble.UpdateOrder(new() { [TransferableItemType.DishSteak] = 1, [TransferableItemType.DishSalad] = 0 });
        // Short enough to catch the steak line in mid-punch; the 0.4 s further down let it settle
        // back at 1.
        scene.Host.StepSeconds(0.1f);
        var steak = Assert.Single(bubble.Lines).Value;
        Assert.Equal("x1", steak.text!.Text);
        Assert.True(steak.Transform.LocalScale.X > 1f, "the changed line punches");
        scene.Host.StepSeconds(0.4f);
        Assert.Equal(1f, steak.Transform.LocalScale.X, 3);
        Assert.Single(made.GetComponentsInChildren<OrderLine>());

        var done = false;
        bubble.Deinitialize(() => done = true);
        scene.Host.StepSeconds(0.2f);
        Assert.True(done);
        Assert.Equal(0f, bubble.animationRoot.LocalScale.X, 3);
    }
}
