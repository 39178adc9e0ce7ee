using Hotelier.Engine.Objects;
using Hotelier.Game.Data;

namespace Hotelier.Game.World.Unlock;

/// <summary>Presents newly unlocked zones. Minimal for now (set-up, teardown and the simple-events block): the zones issue completes it.</summary>
public class UpgradeUnlockVisualHandler : Component
{
    public bool AreSimpleEventsBlocked { get; set; }

    public virtual void Initialize(GameSession session)
    {
    }

    public virtual void Deinitialize()
    {
    }
}
