/*
 * Turns its object towards the target on each update, keeping its rotation when the target is null
 * or destroyed.
 */
using Hotelier.Engine.Objects;

namespace Hotelier.Game.Core.Behaviours;

public sealed class LookAt : Component
{
    public Transform? target;

    protected override void Update()
    {
        if (target is not null && !target.Object.IsDestroyed)
            Transform.LookAt(target.Position);
    }
}
