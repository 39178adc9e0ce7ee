using Hotelier.Engine.Animation;
using Hotelier.Engine.Objects;

namespace Hotelier.Game.Characters.Staff;

/// <summary>An attendant who stays at his service point and only shows that he serves.</summary>
public sealed class Parker : Component
{
    public const string ServedTrigger = "CarServed";

    public Animator? animator;

    public void SetCarServed() => animator?.SetTrigger(ServedTrigger);
}
