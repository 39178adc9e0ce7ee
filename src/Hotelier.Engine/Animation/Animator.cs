/*
 * Plays one state machine per object, using a controller's compiled tables for lookups and its own
 * fields for progress. Assigning a controller fills the parameter slots and marks the default
 * state as pending; callers then set parameters by name or hash between steps. Evaluate drives
 * each step: it runs a pending entry, takes one transition if its conditions hold, advances time
 * and raises the events passed. State behaviours and event receivers are called synchronously from
 * there, and what they throw is logged, so it does not break the step.
 */
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Animation;

/// <summary>
/// Runs a controller's state machine for one object: parameters by name hash, the
/// current state and its normalised time, which the renderer poses the character from.
/// A disabled animator keeps its state and parameters and stands still.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? controller;
    private CompiledController? compiled;
    /// <summary>
    /// Index-aligned with the compiled parameters, so an index from Find or from a condition
    /// addresses both arrays.
    /// </summary>
    private ParameterSlot[] values = [];
    /// <summary>
    /// Index into the compiled per-state arrays (states, lengths, events, transitions); -1 means
    /// nothing is playing.
    /// </summary>
    private int state = -1;
    private float normalizedTime;
    private bool entryPending;
    /// <summary>
    /// Name hashes already warned about; created only on the first failed lookup.
    /// </summary>
    private HashSet<int>? reportedMissing;

    /// <summary>
    /// Setting another controller leaves the current state, resets the parameters to the new
    /// defaults and starts the default state, whose entry callbacks run at the next frame's step.
    /// </summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            // Assigning the same controller again changes nothing: state, time and parameter
            // values are kept.
            if (ReferenceEquals(controller, value))
                return;
            // Exit must run while the old controller and state are still in place. A state whose
            // entry is still pending never ran its enter callbacks, so it gets no exit either.
            if (state >= 0 && !entryPending)
                RunBehaviours(exit: true);
            controller = value;
            compiled = value?.Compiled;
            values = new ParameterSlot[compiled?.Parameters.Length ?? 0];
            for (var i = 0; i < values.Length; i++)
            {
                var parameter = compiled!.Parameters[i];
                values[i] = new ParameterSlot(parameter.DefaultFloat, parameter.DefaultInt, parameter.DefaultBool);
            }
            state = compiled?.DefaultState ?? -1;
            normalizedTime = 0f;
            entryPending = state >= 0;
        }
    }

    /// <summary>Multiplies the playing speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    public IReadOnlyList<AnimatorControllerParameter> Parameters => compiled?.Parameters ?? [];
    public int ParameterCount => compiled?.Parameters.Length ?? 0;

    /// <summary>The state being played, or none without a controller.</summary>
    public AnimatorState? CurrentState => state >= 0 ? compiled!.States[state] : null;

    /// <summary>
    /// Counts plays of the state and is not wrapped: 2.25 in a looping state is a quarter of the
    /// way through its third play.
    /// </summary>
    public float NormalizedTime => normalizedTime;

    /// <summary>A stable hash of a parameter or state name, the key of every lookup here.</summary>
    public static int StringToHash(string name)
    {
        // FNV-1a over the UTF-16 code units: stable across runs and processes.
        var hash = 2166136261u;
        // Null hashes like an empty name. Each character is fed in as two bytes, low then high;
        // changing that order would change every hash.
        foreach (var c in name ?? "")
        {
            hash = (hash ^ (byte)c) * 16777619u;
            hash = (hash ^ (byte)(c >> 8)) * 16777619u;
        }
        return (int)hash;
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        if (layerIndex != 0)
            throw new ArgumentOutOfRangeException(nameof(layerIndex), layerIndex, "Animators have a single layer.");
        return StateInfo();
    }

    /// <summary>
    /// Checks name and type like the getters and setters, but logs nothing on a miss, so it suits
    /// probing for optional parameters.
    /// </summary>
    public bool HasParameter(int nameHash, AnimatorControllerParameterType type) =>
        compiled is not null && compiled.ParameterIndex.TryGetValue(nameHash, out var index) && compiled.Parameters[index].Type == type;

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value, name);
    public void SetFloat(int nameHash, float value) => SetFloat(nameHash, value, null);

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value, name);
    public void SetInteger(int nameHash, int value) => SetInteger(nameHash, value, null);

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value, name);
    public void SetBool(int nameHash, bool value) => SetBool(nameHash, value, null);

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => SetTrigger(StringToHash(name), true, name);
    public void SetTrigger(int nameHash) => SetTrigger(nameHash, true, null);

    public void ResetTrigger(string name) => SetTrigger(StringToHash(name), false, name);
    public void ResetTrigger(int nameHash) => SetTrigger(nameHash, false, null);

    public float GetFloat(string name) => GetFloat(StringToHash(name), name);
    public float GetFloat(int nameHash) => GetFloat(nameHash, null);

    public int GetInteger(string name) => GetInteger(StringToHash(name), name);
    public int GetInteger(int nameHash) => GetInteger(nameHash, null);

    public bool GetBool(string name) => GetBool(StringToHash(name), name);
    public bool GetBool(int nameHash) => GetBool(nameHash, null);

    protected override void OnEnable() => AnimatorSystem.Of(Object.Runtime).Add(this);

    protected override void OnDisable() => AnimatorSystem.Of(Object.Runtime).Remove(this);

    /// <summary>Enters a pending state, takes at most one transition, then plays on and raises the events passed.</summary>
    internal void Evaluate(float deltaTime)
    {
        if (state < 0)
            return;
        if (entryPending)
        {
            // Cleared before the callbacks run, so a controller assigned from inside one treats
            // this state as entered, and the pending mark it sets is not wiped afterwards.
            entryPending = false;
            RunBehaviours(exit: false);
        }
        var taken = FindTransition();
        if (taken is not null)
            Enter(taken);
        // An entry callback run by Enter may have cleared the controller, which leaves the state
        // at -1.
        if (state < 0)
            return;

        var current = compiled!.States[state];
        var previous = normalizedTime;
        // Seconds become a fraction of the state's length: 0.1 s at animator speed 1, state speed
        // 2 and length 0.5 adds 0.4.
        normalizedTime += deltaTime * Speed * current.Speed / compiled.Lengths[state];
        var events = compiled.StateEvents[state];
        // Events are raised only when time moves forward; a speed of zero or below raises none.
        // After a transition the previous time is 0, so an event at time 0 fires in the same step.
        if (events.Length > 0 && normalizedTime > previous)
            RaiseEvents(events, current.Loop, previous, normalizedTime);
    }

    /// <summary>
    /// The first transition that can be taken wins, so list order is priority. An any-state
    /// transition into the current state is skipped, as it would otherwise restart that state on
    /// each step its conditions held; a state's own transitions may lead back to itself.
    /// </summary>
    private CompiledTransition? FindTransition()
    {
        foreach (var transition in compiled!.AnyTransitions)
        {
            if (transition.Destination != state && CanTake(transition))
                return transition;
        }
        foreach (var transition in compiled.StateTransitions[state])
        {
            if (CanTake(transition))
                return transition;
        }
        return null;
    }

    private bool CanTake(CompiledTransition transition)
    {
        // Compared with the unwrapped time, so in a looping state an exit time of 0.75 stays
        // satisfied after the first pass instead of being tested anew in each loop.
        if (transition.HasExitTime && normalizedTime < transition.ExitTime)
            return false;
        foreach (var condition in transition.Conditions)
        {
            var value = values[condition.Parameter];
            // For the equality modes the threshold is cut to a whole number, so 2.9 tests against
            // 2. With no conditions the loop is skipped and the transition can be taken.
            var holds = condition.Mode switch
            {
                AnimatorConditionMode.If => value.Bool,
                AnimatorConditionMode.IfNot => !value.Bool,
                AnimatorConditionMode.Greater => ValueOf(condition.Parameter) > condition.Threshold,
                AnimatorConditionMode.Less => ValueOf(condition.Parameter) < condition.Threshold,
                AnimatorConditionMode.Equals => value.Int == (int)condition.Threshold,
                _ => value.Int != (int)condition.Threshold,
            };
            if (!holds)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Lets Greater and Less work on both number types by widening an Int parameter to float.
    /// </summary>
    private float ValueOf(int parameter) =>
        compiled!.Parameters[parameter].Type == AnimatorControllerParameterType.Int ? values[parameter].Int : values[parameter].Float;

    private void Enter(CompiledTransition transition)
    {
        // Triggers are used up only here, once the whole transition has been chosen, so one that
        // matched in a rejected transition stays set. Doing it before the callbacks keeps a
        // trigger that a callback sets.
        foreach (var condition in transition.Conditions)
        {
            if (compiled!.Parameters[condition.Parameter].Type == AnimatorControllerParameterType.Trigger)
                values[condition.Parameter].Bool = false;
        }
        // Exit callbacks see the old state and the time it reached; enter callbacks see the new
        // state at time 0.
        RunBehaviours(exit: true);
        state = transition.Destination;
        normalizedTime = 0f;
        RunBehaviours(exit: false);
    }

    private void RaiseEvents(AnimationEvent[] events, bool loop, float from, float to)
    {
        // Events go out in array order, each with all its passes in this step, not sorted by time
        // across events.
        foreach (var e in events)
        {
            if (!loop)
            {
                // The range includes its start but not its end, so an event exactly at the end
                // waits for the next step and is not raised twice.
                if (e.Time >= from && e.Time < to)
                    Raise(e.Name);
                continue;
            }
            // Once per loop: every k + time within [from, to); a long frame raises at most a few.
            var cycle = MathF.Ceiling(from - e.Time);
            // From 0.9 to 1.2 with an event at 0.1, the first cycle is ceil(0.8) = 1, so it fires
            // at 1.1; the next, 2.1, is out of range. Passes beyond four in one step are dropped.
            for (var n = 0; n < 4 && cycle + e.Time < to; n++, cycle++)
                Raise(e.Name);
        }
    }

    private void Raise(string eventName)
    {
        foreach (var component in Object.Components)
        {
            if (component is not IAnimationEventReceiver receiver || !component.IsActiveAndEnabled)
                continue;
            // Caught per receiver, so one that throws does not keep the event from the others.
            try
            {
                receiver.OnAnimationEvent(this, eventName);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"the animation event '{eventName}' on '{Object.Name}'");
            }
        }
    }

    /// <summary>
    /// Needs a valid state index. All behaviours get the same snapshot of the state, taken before
    /// the first callback, and the list is copied so a callback may add or remove behaviours during
    /// the loop.
    /// </summary>
    private void RunBehaviours(bool exit)
    {
        var current = compiled!.States[state];
        if (current.Behaviours is not { Count: > 0 })
            return;
        var info = StateInfo();
        foreach (var behaviour in current.Behaviours.ToArray())
        {
            try
            {
                if (exit)
                    behaviour.OnStateExit(this, info);
                else
                    behaviour.OnStateEnter(this, info);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{behaviour.GetType().Name} of state '{current.Name}' on '{Object.Name}'");
            }
        }
    }

    private void SetFloat(int nameHash, float value, string? name)
    {
        // Find gives -1 for an unknown name or another type, and the write is then dropped:
        // setting a float on an Int parameter converts nothing.
        if (Find(nameHash, AnimatorControllerParameterType.Float, name) is var i and >= 0)
            values[i].Float = value;
    }

    private void SetInteger(int nameHash, int value, string? name)
    {
        if (Find(nameHash, AnimatorControllerParameterType.Int, name) is var i and >= 0)
            values[i].Int = value;
    }

    private void SetBool(int nameHash, bool value, string? name)
    {
        if (Find(nameHash, AnimatorControllerParameterType.Bool, name) is var i and >= 0)
            values[i].Bool = value;
    }

    private void SetTrigger(int nameHash, bool value, string? name)
    {
        // Triggers share the Bool field with bools; the type check in Find keeps SetBool from
        // touching them.
        if (Find(nameHash, AnimatorControllerParameterType.Trigger, name) is var i and >= 0)
            values[i].Bool = value;
    }

    private float GetFloat(int nameHash, string? name) =>
        Find(nameHash, AnimatorControllerParameterType.Float, name) is var i and >= 0 ? values[i].Float : 0f;

    private int GetInteger(int nameHash, string? name) =>
        Find(nameHash, AnimatorControllerParameterType.Int, name) is var i and >= 0 ? values[i].Int : 0;

    private bool GetBool(int nameHash, string? name) =>
        Find(nameHash, AnimatorControllerParameterType.Bool, name) is var i and >= 0 && values[i].Bool;

    /// <summary>
    /// Without a state the result is the default struct, so callers can ask before a controller is
    /// set.
    /// </summary>
    private AnimatorStateInfo StateInfo() => state < 0
        ? default
        : new AnimatorStateInfo(compiled!.States[state].NameHash, normalizedTime, compiled.Lengths[state], compiled.States[state].Loop);

    private int Find(int nameHash, AnimatorControllerParameterType type, string? name)
    {
        if (compiled is not null && compiled.ParameterIndex.TryGetValue(nameHash, out var index) && compiled.Parameters[index].Type == type)
            return index;
        // Callers write every frame; one line per parameter is enough to find the typo.
        if ((reportedMissing ??= []).Add(nameHash))
            Log.Warning($"Animator on '{Object?.Name}' has no {type} parameter {(name is null ? $"with hash {nameHash}" : $"'{name}'")} (controller '{controller?.Name}').");
        return -1;
    }

    /// <summary>
    /// Mutable on purpose of use: setters write fields straight into the array element, while a
    /// slot copied to a local, as in CanTake, is only read.
    /// </summary>
    private struct ParameterSlot(float f, int i, bool b)
    {
        public float Float = f;
        public int Int = i;
        public bool Bool = b;
    }
}
