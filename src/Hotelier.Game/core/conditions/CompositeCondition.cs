namespace Hotelier.Game.Core.Conditions;

/// <summary>All of or any of a list of conditions; re-asks every child whenever one raises.</summary>
public abstract class CompositeCondition : ConditionBase
{
    public List<ICondition> conditions = [];

    public override void Initialize()
    {
        foreach (var condition in Children())
        {
            condition.OnConditionFullfiled += RaiseIfTrue;
            condition.Initialize();
        }
    }

    public override void Deinitialize()
    {
        foreach (var condition in Children())
        {
            condition.OnConditionFullfiled -= RaiseIfTrue;
            condition.Deinitialize();
        }
    }

    /// <summary>Every child's answer, none skipped.</summary>
    protected List<bool> Answers() => [.. Children().Select(c => c.IsTrue())];

    // A gap left in the designers' list is skipped rather than failing the whole gate.
    private IEnumerable<ICondition> Children() => (conditions ?? []).Where(c => c is not null);
}
