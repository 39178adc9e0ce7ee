namespace Hotelier.Game.Core.Conditions;

/// <summary>True when some child is; an empty list is never true.</summary>
public sealed class OrCondition : CompositeCondition
{
    public override bool IsTrue() => Answers().Contains(true);
}
