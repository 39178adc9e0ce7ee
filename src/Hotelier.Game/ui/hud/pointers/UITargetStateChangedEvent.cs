using Hotelier.Engine.Objects;
using Hotelier.Game.Core.Events;

namespace Hotelier.Game.Ui.Hud.Pointers;

/// <summary>Shows or hides an off-screen pointer to a world target; <see cref="sprite"/> is the icon's name.</summary>
public readonly record struct UITargetStateChangedEvent(Transform followTarget, bool isShown, string? sprite, Action? clickAction) : IEvent;
