/*
 * Carries a star gain to event listeners: StarsBar launches up to its maximum of flying stars from
 * the world position, reading only position and amount.
 */
using System.Numerics;
using Hotelier.Game.Core.Events;

namespace Hotelier.Game.Meta.Stars;

/// <summary>Stars were collected in the open hotel.</summary>
public readonly struct StarsAddEvent(Vector3 position, int amount, int previousAmount, bool isUi, string placement) : IEvent
{
    public readonly Vector3 position = position;
    public readonly int amount = amount;
    public readonly int previousAmount = previousAmount;
    public readonly bool isUi = isUi;
    public readonly string placement = placement;
}
