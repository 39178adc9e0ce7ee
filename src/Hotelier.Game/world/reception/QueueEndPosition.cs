using Hotelier.Engine.Objects;
using Hotelier.Game.Data;

namespace Hotelier.Game.World.Reception;

/// <summary>The desk spot where the first guest of a queue stands; the queue grows along minus its right axis.</summary>
public sealed class QueueEndPosition : Component
{
    public ConciergeId Id = ConciergeId.Reception_1;

    /// <summary>How many guests fit in this line before it meets a wall; 0: as many as the desk allows.</summary>
    public int places;
}
