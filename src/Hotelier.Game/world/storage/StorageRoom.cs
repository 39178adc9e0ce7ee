using Hotelier.Game.Data;

namespace Hotelier.Game.World.Storage;

/// <summary>A storage room of supplies. Minimal for now (its set-up): the supplies issue completes it.</summary>
public class StorageRoom : BaseObject
{
    public virtual void Initialize(GameSession session)
    {
    }
}
