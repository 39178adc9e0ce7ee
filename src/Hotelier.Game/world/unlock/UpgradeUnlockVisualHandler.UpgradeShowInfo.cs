using Hotelier.Engine.Objects;

namespace Hotelier.Game.World.Unlock;

public sealed partial class UpgradeUnlockVisualHandler
{
    /// <summary>One show: where to look, how long to hold, and what to run once there.</summary>
    public sealed record UpgradeShowInfo(Transform? target, float showDuration, Action? showAction);
}
