using Hotelier.Engine.Objects;
using Hotelier.Game.Data;

namespace Hotelier.Game.World.Cleaning;

/// <summary>Sends cleaners to dirty rooms. Minimal for now (its set-up): the cleaning issue completes it.</summary>
public class CleaningManager : Component
{
    public virtual void Initialize(GameSession session)
    {
    }
}
