using Hotelier.Engine.Objects;

namespace Hotelier.Game.Core.Behaviours;

/// <summary>Switches its object off a set time after it was switched on.</summary>
public sealed class AutoDisable : Component
{
    public float time;

    private float remaining;

    protected override void OnEnable() => remaining = time;

    protected override void Update()
    {
        if (time <= 0f)
            return;
        remaining -= Object.Runtime.Time.DeltaTime;
        if (remaining <= 0f)
            Object.SetActive(false);
    }
}
