using Hotelier.Engine.Objects;
using Hotelier.Engine.Tasks;
using Hotelier.Game.Characters;

namespace Hotelier.Game.World.Facilities;

/// <summary>
/// Guests waiting at a facility's fixed places, place 0 at the head. A guest destroyed on his
/// own leaves the line as if served, and those behind him move up.
/// </summary>
public sealed class GuestLine(Func<IReadOnlyList<Transform>> places, string owner)
{
    private readonly List<Customer> guests = [];

    public IReadOnlyList<Customer> Guests => guests;

    public int Count => guests.Count;

    /// <summary>Fewer wait than the smaller of the limit and the places.</summary>
    public bool HasRoom(int limit) => guests.Count < Math.Min(limit, places().Count);

    public void Join(Customer guest)
    {
        guests.Add(guest);
        WalkTo(guest, guests.Count - 1);
    }

    /// <summary>The head, out of the line, with the others moved up; none when nobody waits.</summary>
    public Customer? TakeHead()
    {
        DropGone();
        if (guests.Count == 0)
            return null;
        var head = guests[0];
        guests.RemoveAt(0);
        MoveUp();
        return head;
    }

    /// <summary>True when any guest had gone.</summary>
    public bool DropGone()
    {
        if (guests.RemoveAll(static guest => guest.IsDestroyed) == 0)
            return false;
        MoveUp();
        return true;
    }

    private void MoveUp()
    {
        for (var i = 0; i < guests.Count; i++)
            WalkTo(guests[i], i);
    }

    private void WalkTo(Customer guest, int index)
    {
        var spots = places();
        if (spots.Count == 0 || guest.IsDestroyed)
            return;
        var point = spots[Math.Min(index, spots.Count - 1)];
        guest.SetDestination(point.Position, point.Forward).Forget($"the line of {owner}");
    }
}
