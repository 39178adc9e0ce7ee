using System.Text.Json.Serialization;

namespace Hotelier.Engine.Animation;

/// <summary>
/// A state machine as data: parameters, states with their transitions and events, the
/// default state and transitions that may leave any state. Built in code or loaded as a
/// data asset, and shared by every animator that uses it; set it up before first use.
/// </summary>
public sealed class AnimatorController
{
    private CompiledController? compiled;

    public string Name { get; init; } = "";
    public List<AnimatorControllerParameter> Parameters { get; init; } = [];
    public List<AnimatorState> States { get; init; } = [];

    /// <summary>The state animators start in; empty means the first state.</summary>
    public string DefaultState { get; init; } = "";

    /// <summary>Checked before the current state's own transitions; never re-enter the current state.</summary>
    public List<AnimatorTransition> AnyStateTransitions { get; init; } = [];

    [JsonIgnore]
    internal CompiledController Compiled => compiled ??= CompiledController.Build(this);

    public AnimatorState? FindState(string name)
    {
        foreach (var state in States)
        {
            if (state.Name == name)
                return state;
        }
        return null;
    }
}
