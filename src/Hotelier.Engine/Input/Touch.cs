using System.Numerics;

namespace Hotelier.Engine.Input;

/// <summary>A finger (or the mouse) as polled this frame, in screen pixels.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
