/*
 * Holds components in insertion order and lets a walk add or remove entries without skipping or
 * repeating the others. The index dictionary maps each component to its slot in items, so Add
 * rejects duplicates and Remove finds the slot without a search. The two must agree whenever slots
 * move.
 */
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Loop;

/// <summary>
/// Components that receive one hook. Safe to change while it is being walked:
/// removals leave a hole that is compacted afterwards, additions wait for the next walk.
/// </summary>
internal sealed class CallbackList
{
    private readonly List<Component?> items = [];
    private readonly Dictionary<Component, int> index = new(ReferenceEqualityComparer.Instance);
    private int walking;
    private bool holes;

    public int Count => index.Count;

    public void Add(Component component)
    {
        if (index.ContainsKey(component))
            return;
        index[component] = items.Count;
        items.Add(component);
    }

    public void Remove(Component component)
    {
        if (!index.Remove(component, out var at))
            return;
        items[at] = null;
        holes = true;
        // Compacting mid-walk would shift slots under the loop in Run.
        if (walking == 0)
            Compact();
    }

    public void Run(Action<Component> call)
    {
        walking++;
        try
        {
            var count = items.Count;
            for (var i = 0; i < count; i++)
            {
                var component = items[i];
                if (component is not null)
                    call(component);
            }
        }
        finally
        {
            // Walks can nest, so compaction waits for the outermost one to end.
            walking--;
            if (walking == 0 && holes)
                Compact();
        }
    }

    /// <summary>
    /// Slides the survivors left in order and updates their slots: [A, null, C] becomes [A, C],
    /// with C's index going from 2 to 1.
    /// </summary>
    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < items.Count; read++)
        {
            var component = items[read];
            if (component is null)
                continue;
            items[write] = component;
            index[component] = write;
            write++;
        }
        items.RemoveRange(write, items.Count - write);
        holes = false;
    }
}
