/*
 * Wraps one seeded generator that every draw advances. A replay therefore needs the same seed and
 * the same calls in the same order. An integer Range that is empty returns its minimum without
 * drawing.
 */
using System.Numerics;

namespace Hotelier.Engine;

/// <summary>The one source of randomness; the headless host seeds it so a session replays.</summary>
public sealed class GameRandom(int seed)
{
#pragma warning disable RS0030 // the one place that makes a generator
    private Random random = new(seed);

    public void Reseed(int seed) => random = new Random(seed);
#pragma warning restore RS0030

    /// <summary>[min, max) for integers.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    /// <summary>[min, max] for floats.</summary>
    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    public float Value => (float)random.NextDouble();

    public bool Chance(float probability) => random.NextDouble() < probability;

    public Vector2 InsideUnitCircle()
    {
        var angle = Range(0f, MathF.Tau);
        // The square root spreads points evenly over the area: a draw of 0.25 gives radius 0.5,
        // the circle holding a quarter of it.
        var radius = MathF.Sqrt(Value);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }

    /// <summary>
    /// An empty list makes Range return 0, so the indexer throws.
    /// </summary>
    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            // Includes i itself, so an item may stay put and all orders are equally likely.
            var j = random.Next(i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
