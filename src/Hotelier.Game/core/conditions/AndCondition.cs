namespace Hotelier.Game.Core.Conditions;

/// <summary>True when every child is; an empty list is true.</summary>
public sealed class AndCondition : CompositeCondition
{
    public override bool IsTrue() => Answers().TrueForAll(static a => a);
}
