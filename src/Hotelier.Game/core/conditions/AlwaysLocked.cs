/*
 * Answers false and watches nothing, so it never raises.
 */
namespace Hotelier.Game.Core.Conditions;

public sealed class AlwaysLocked : ConditionBase
{
    public override bool IsTrue() => false;
}
