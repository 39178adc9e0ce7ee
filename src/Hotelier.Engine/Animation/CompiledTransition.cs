/*
 * Holds a transition whose destination is already a state index.
 */
namespace Hotelier.Engine.Animation;

internal sealed record CompiledTransition(int Destination, CompiledCondition[] Conditions, bool HasExitTime, float ExitTime);
