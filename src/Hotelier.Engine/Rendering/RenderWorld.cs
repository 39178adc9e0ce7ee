/*
 * Keeps lists that the drawn components maintain themselves: ShapeRenderer adds itself in OnEnable
 * and removes itself in OnDisable, both through For, so the two calls must reach the same
 * instance.
 */
using Hotelier.Engine.Loop;

namespace Hotelier.Engine.Rendering;

/// <summary>What a renderer should draw of the world this frame: the enabled shapes, labels and bars.</summary>
public sealed class RenderWorld
{
    private readonly List<ShapeRenderer> shapes = [];
    private readonly List<WorldLabel> labels = [];
    private readonly List<WorldBar> bars = [];

    private RenderWorld()
    {
    }

    public static RenderWorld For(Runtime runtime) => runtime.GetSystem(static _ => new RenderWorld());

    /// <summary>
    /// A live view, not a copy: enabling or disabling a shape inside a foreach over it makes the
    /// loop throw.
    /// </summary>
    public IReadOnlyList<ShapeRenderer> Shapes => shapes;
    public IReadOnlyList<WorldLabel> Labels => labels;
    public IReadOnlyList<WorldBar> Bars => bars;

    internal void Add(ShapeRenderer shape) => shapes.Add(shape);
    internal void Remove(ShapeRenderer shape) => shapes.Remove(shape);
    internal void Add(WorldLabel label) => labels.Add(label);
    internal void Remove(WorldLabel label) => labels.Remove(label);
    internal void Add(WorldBar bar) => bars.Add(bar);
    internal void Remove(WorldBar bar) => bars.Remove(bar);
}
