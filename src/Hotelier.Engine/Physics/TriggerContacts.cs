/*
 * Turns overlapping colliders into enter, stay and exit calls. Step copies the bounds, sorts and
 * sweeps them, and lets Touch create or refresh one pooled contact for each touching pair.
 * Contacts not refreshed in that step are detached, and only then does Dispatch call the listeners
 * from a queue, so that they may remove colliders without disturbing the sweep. Step reads the
 * stored shapes, so PhysicsWorld refreshes these and moves the bodies first.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Hotelier.Engine.Logging;

namespace Hotelier.Engine.Physics;

/// <summary>
/// Finds which colliders touch a trigger on each physics step and raises enter, stay and
/// exit. A sort-and-sweep along x keeps the pair test near linear.
/// </summary>
internal sealed class TriggerContacts
{
    private const byte TriggerFlag = 1;
    private const byte BodyFlag = 2;

    /// <summary>
    /// Stays in the order of the last sweep between steps, which is what keeps the next sort cheap.
    /// </summary>
    private readonly List<SweepEntry> sorted = [];
    private readonly Dictionary<long, Contact> byPair = [];
    private readonly List<Contact> all = [];
    private readonly Stack<Contact> pool = new();
    private readonly List<PendingEvent> events = [];
    /// <summary>
    /// Stamped into a contact when its pair touches; an older stamp after the sweep means the pair
    /// has parted.
    /// </summary>
    private int step;

    private enum Kind
    {
        Enter,
        Stay,
        Exit,
    }

    public int Count => all.Count;

    public void Add(Collider collider) => sorted.Add(new SweepEntry { Collider = collider });

    /// <summary>Takes a collider out; every contact it had ends with an exit at once.</summary>
    public void Remove(Collider collider)
    {
        for (var i = 0; i < sorted.Count; i++)
        {
            if (sorted[i].Collider == collider)
            {
                sorted.RemoveAt(i);
                break;
            }
        }
        // Count is read again on each pass because an exit listener may remove further colliders
        // and with them contacts of this one.
        while (collider.Contacts.Count > 0)
        {
            var contact = collider.Contacts[^1];
            // Read before Detach, which hands the contact back to the pool. A contact whose enter
            // was never dispatched ends without an exit.
            var entered = contact.Entered;
            var (a, b) = (contact.A, contact.B);
            Detach(contact);
            if (entered)
                NotifyBoth(a, b, Kind.Exit);
        }
    }

    public void Step()
    {
        step++;
        // The span points into the list's own storage, so nothing may be added to or removed from
        // sorted while the sweep uses it.
        var entries = CollectionsMarshal.AsSpan(sorted);
        for (var i = 0; i < entries.Length; i++)
        {
            ref var entry = ref entries[i];
            var c = entry.Collider;
            entry.Min = c.Shape.Bounds.Min;
            entry.Max = c.Shape.Bounds.Max;
            entry.Flags = (byte)((c.IsTrigger ? TriggerFlag : 0) | (c.Body is null ? 0 : BodyFlag));
        }
        SortByMinX(entries);
        for (var i = 0; i < entries.Length; i++)
        {
            ref var a = ref entries[i];
            for (var j = i + 1; j < entries.Length; j++)
            {
                ref var b = ref entries[j];
                // Entries are sorted by their left edge, so the ones after b start beyond a's
                // right edge too.
                if (b.Min.X > a.Max.X)
                    break;
                // A pair needs a trigger and a mover, on either side.
                if ((a.Flags | b.Flags) == (TriggerFlag | BodyFlag)
                    && a.Min.Z <= b.Max.Z && a.Max.Z >= b.Min.Z && a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y
                    && CanTouch(a.Collider, b.Collider)
                    && ShapeQueries.Overlaps(a.Collider.Shape, b.Collider.Shape))
                {
                    Touch(a.Collider, b.Collider);
                }
            }
        }
        // Runs backwards because Detach fills the freed slot with the last contact, which this
        // loop has already checked.
        for (var i = all.Count - 1; i >= 0; i--)
        {
            var contact = all[i];
            if (contact.LastStep == step)
                continue;
            // Carries no contact, since the object goes back to the pool on the next line; the two
            // colliders are enough for an exit.
            if (contact.Entered)
                events.Add(new PendingEvent(Kind.Exit, null, contact.A, contact.B));
            Detach(contact);
        }
        Dispatch();
    }

    /// <summary>
    /// Colliders of one body or one object do not trigger each other. Two null bodies would compare
    /// as equal, but the flag test has already required a body on one side.
    /// </summary>
    private static bool CanTouch(Collider a, Collider b) => a.Body != b.Body && a.Object != b.Object;

    private void Touch(Collider a, Collider b)
    {
        // The smaller id goes into the upper 32 bits, so the pairs (3, 7) and (7, 3) share one
        // key. Detach must build it the same way or the entry stays behind.
        var key = a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
        if (byPair.TryGetValue(key, out var contact))
        {
            contact.LastStep = step;
            events.Add(new PendingEvent(Kind.Stay, contact, contact.A, contact.B));
            return;
        }
        contact = pool.Count > 0 ? pool.Pop() : new Contact();
        (contact.A, contact.B) = a.Id < b.Id ? (a, b) : (b, a);
        contact.LastStep = step;
        contact.Entered = false;
        contact.Alive = true;
        // Index is the contact's place in the list and lets Detach remove it without a search.
        contact.Index = all.Count;
        all.Add(contact);
        byPair[key] = contact;
        a.Contacts.Add(contact);
        b.Contacts.Add(contact);
        events.Add(new PendingEvent(Kind.Enter, contact, contact.A, contact.B));
    }

    private void Detach(Contact contact)
    {
        var a = contact.A;
        var b = contact.B;
        byPair.Remove(a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id);
        a.Contacts.Remove(contact);
        b.Contacts.Remove(contact);
        // The last contact takes over the freed slot and its index, so nothing else shifts. If the
        // contact is itself the last, it is written onto itself and then cut off.
        var last = all[^1];
        all[contact.Index] = last;
        last.Index = contact.Index;
        all.RemoveAt(all.Count - 1);
        contact.Alive = false;
        pool.Push(contact);
    }

    private void Dispatch()
    {
        // Listeners may disable colliders; a contact that ended meanwhile gets no more calls.
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Kind == Kind.Exit)
            {
                NotifyBoth(e.A, e.B, Kind.Exit);
                continue;
            }
            var contact = e.Contact!;
            // Contacts leave the pool only during the sweep, so a dead one here still stands for
            // its old pair and not for a new one.
            if (!contact.Alive)
                continue;
            // Set before the calls, so that a listener removing a collider during its enter still
            // causes the exit.
            if (e.Kind == Kind.Enter)
                contact.Entered = true;
            Notify(e.A, e.B, e.Kind);
            // The first call may have ended the contact, so it is checked again before the other
            // side is told.
            if (contact.Alive)
                Notify(e.B, e.A, e.Kind);
        }
        events.Clear();
    }

    private static void NotifyBoth(Collider a, Collider b, Kind kind)
    {
        Notify(a, b, kind);
        Notify(b, a, kind);
    }

    private static void Notify(Collider self, Collider other, Kind kind)
    {
        var obj = self.Object;
        // An object that is inactive or being destroyed hears nothing, but the other side of the
        // contact is still notified.
        if (obj.IsDestroyed || obj.MarkedForDestroy || !obj.ActiveInHierarchy)
            return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is not ITriggerListener listener || !component.Awoken || component.MarkedForDestroy || !component.IsActiveAndEnabled)
                continue;
            // Caught for each listener, so one that throws does not keep the rest from their calls
            // or leave the queue half done.
            try
            {
                switch (kind)
                {
                    case Kind.Enter: listener.OnTriggerEnter(other); break;
                    case Kind.Stay: listener.OnTriggerStay(other); break;
                    default: listener.OnTriggerExit(other); break;
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{component.GetType().Name}.OnTrigger{kind} on '{obj.Name}'");
            }
        }
    }

    // The order barely changes between steps, so insertion sort is close to linear.
    private static void SortByMinX(Span<SweepEntry> entries)
    {
        // Sorts the list in place through the span. Equal left edges keep their order, as only a
        // strictly greater entry moves.
        for (var i = 1; i < entries.Length; i++)
        {
            var item = entries[i];
            var j = i - 1;
            while (j >= 0 && entries[j].Min.X > item.Min.X)
            {
                entries[j + 1] = entries[j];
                j--;
            }
            entries[j + 1] = item;
        }
    }

    private struct SweepEntry
    {
        public Collider Collider;
        public Vector3 Min;
        public Vector3 Max;
        public byte Flags;
    }

    /// <summary>
    /// Contact is null for an exit and set for enter and stay, where Dispatch needs it to see
    /// whether the pair still touches.
    /// </summary>
    private readonly record struct PendingEvent(Kind Kind, Contact? Contact, Collider A, Collider B);
}
