/*
 * Turns an authored controller into arrays and hash lookups that an animator can use by index.
 * Build is the way in: it drops null and repeated entries, indexes the parameters and states by
 * name hash, then compiles transitions and events state by state. The order matters, because
 * CompileTransitions and TryCompile resolve names through the index dictionaries and so need them
 * filled first. Faulty entries end in a warning and a fallback or a skip, not an exception.
 */
using Hotelier.Engine.Logging;

namespace Hotelier.Engine.Animation;

/// <summary>A controller with names resolved to indices; bad entries are logged once and left out.</summary>
internal sealed class CompiledController
{
    /// <summary>
    /// Sizes the per-state arrays only; their slots stay null until Build fills them, which is why
    /// the constructor is private.
    /// </summary>
    private CompiledController(AnimatorControllerParameter[] parameters, AnimatorState[] states)
    {
        Parameters = parameters;
        States = states;
        StateTransitions = new CompiledTransition[states.Length][];
        StateEvents = new AnimationEvent[states.Length][];
    }

    public AnimatorControllerParameter[] Parameters { get; }
    public AnimatorState[] States { get; }
    /// <summary>
    /// Maps a name hash to a position in Parameters; StateIndex does the same for States.
    /// </summary>
    public Dictionary<int, int> ParameterIndex { get; } = [];
    public Dictionary<int, int> StateIndex { get; } = [];
    /// <summary>
    /// Runs parallel to States, as StateEvents and Lengths do: one index reads all of them.
    /// </summary>
    public CompiledTransition[][] StateTransitions { get; }
    public AnimationEvent[][] StateEvents { get; }
    public CompiledTransition[] AnyTransitions { get; private set; } = [];
    public float[] Lengths { get; private set; } = [];
    /// <summary>
    /// An index into States, or -1 when there are no states, so check it before indexing.
    /// </summary>
    public int DefaultState { get; private set; } = -1;

    public static CompiledController Build(AnimatorController source)
    {
        var label = $"Animator controller '{source.Name}'";
        // Entries runs before Unique because Unique reads a name from each item and would fail on
        // a null one.
        var compiled = new CompiledController(
            Unique(Entries(source.Parameters, label), p => p.Name, "parameter", label),
            Unique(Entries(source.States, label), s => s.Name, "state", label));
        // Both lookups must be complete before any transition is compiled, since a state may lead
        // to one declared after it.
        for (var i = 0; i < compiled.Parameters.Length; i++)
            compiled.ParameterIndex[compiled.Parameters[i].NameHash] = i;
        for (var i = 0; i < compiled.States.Length; i++)
            compiled.StateIndex[compiled.States[i].NameHash] = i;

        var states = compiled.States;
        compiled.Lengths = new float[states.Length];
        for (var i = 0; i < states.Length; i++)
        {
            var length = states[i].Length;
            // The negated test also catches NaN, which fails every comparison; IsFinite then rules
            // out positive infinity. Lengths of 0, -2 and NaN all become 1.
            if (!(length > 0f) || !float.IsFinite(length))
            {
                Log.Warning($"{label}: state '{states[i].Name}' has the length {length}; 1 s is used.");
                length = 1f;
            }
            compiled.Lengths[i] = length;
            var where = $"{label}: state '{states[i].Name}'";
            compiled.StateTransitions[i] = compiled.CompileTransitions(states[i].Transitions, where);
            compiled.StateEvents[i] = [.. Entries(states[i].Events, where)];
        }
        compiled.AnyTransitions = compiled.CompileTransitions(source.AnyStateTransitions, $"{label}: any-state");

        // Without a named default the first kept state is used, index 0; an unknown name falls
        // back to it too, but with a warning.
        if (states.Length == 0)
            Log.Warning($"{label} has no states; its animators stand still.");
        else if (string.IsNullOrEmpty(source.DefaultState))
            compiled.DefaultState = 0;
        else if (compiled.StateIndex.TryGetValue(Animator.StringToHash(source.DefaultState), out var start))
            compiled.DefaultState = start;
        else
        {
            Log.Warning($"{label}: the default state '{source.DefaultState}' does not exist; '{states[0].Name}' is used.");
            compiled.DefaultState = 0;
        }
        return compiled;
    }

    /// <summary>A list as written, without the holes a hand-edited file can have.</summary>
    private static List<T> Entries<T>(List<T>? items, string where) where T : class
    {
        // A missing list counts as empty and is not logged; only null items inside a list are.
        if (items is null)
            return [];
        var present = items.Where(static item => item is not null).ToList();
        if (present.Count < items.Count)
            Log.Warning($"{where} has empty entries; skipped.");
        return present;
    }

    /// <summary>
    /// Keeps the first item for each name hash, in the order written. Comparison is by hash, as in
    /// the lookups, so two names with the same hash would also count as repeats. For Idle, Walk,
    /// Idle the result is Idle at 0 and Walk at 1.
    /// </summary>
    private static T[] Unique<T>(List<T> items, Func<T, string> nameOf, string kind, string label)
    {
        var seen = new HashSet<int>();
        var kept = new List<T>();
        foreach (var item in items)
        {
            if (seen.Add(Animator.StringToHash(nameOf(item))))
                kept.Add(item);
            else
                Log.Warning($"{label}: {kind} '{nameOf(item)}' is declared twice; the first one is kept.");
        }
        return [.. kept];
    }

    /// <summary>
    /// Keeps the written order of the transitions that survive.
    /// </summary>
    private CompiledTransition[] CompileTransitions(List<AnimatorTransition> transitions, string where)
    {
        var result = new List<CompiledTransition>();
        foreach (var transition in Entries(transitions, where))
        {
            if (!StateIndex.TryGetValue(Animator.StringToHash(transition.Destination), out var destination))
            {
                Log.Warning($"{where} has a transition to the unknown state '{transition.Destination}'; skipped.");
                continue;
            }
            var conditions = new List<CompiledCondition>();
            var valid = true;
            foreach (var condition in Entries(transition.Conditions, where))
            {
                if (!TryCompile(condition, out var compiled, out var problem))
                {
                    Log.Warning($"{where}: the transition to '{transition.Destination}' {problem}; skipped.");
                    // One bad condition discards the whole transition; dropping just the condition
                    // would let the transition run on fewer tests than were written.
                    valid = false;
                    break;
                }
                conditions.Add(compiled);
            }
            if (valid)
                result.Add(new CompiledTransition(destination, [.. conditions], transition.HasExitTime, transition.ExitTime));
        }
        return [.. result];
    }

    /// <summary>
    /// Resolves the parameter name to its index and checks that the mode suits its type. On
    /// failure, problem completes the caller's warning sentence and compiled stays at its default.
    /// </summary>
    private bool TryCompile(AnimatorCondition condition, out CompiledCondition compiled, out string problem)
    {
        compiled = default;
        if (!ParameterIndex.TryGetValue(Animator.StringToHash(condition.Parameter), out var index))
        {
            problem = $"tests the unknown parameter '{condition.Parameter}'";
            return false;
        }
        var type = Parameters[index].Type;
        // If and IfNot need a Bool or Trigger, Greater and Less a Float or Int; the remaining
        // modes accept Int alone, so a Float tested with one of them is refused.
        var fits = condition.Mode switch
        {
            AnimatorConditionMode.If or AnimatorConditionMode.IfNot => type is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger,
            AnimatorConditionMode.Greater or AnimatorConditionMode.Less => type is AnimatorControllerParameterType.Float or AnimatorControllerParameterType.Int,
            _ => type is AnimatorControllerParameterType.Int,
        };
        if (!fits)
        {
            problem = $"tests the {type} parameter '{condition.Parameter}' with {condition.Mode}";
            return false;
        }
        problem = "";
        compiled = new CompiledCondition(index, condition.Mode, condition.Threshold);
        return true;
    }
}
