using Hotelier.Engine.Animation;

namespace Hotelier.Game.Characters.Player;

/// <summary>
/// The parameter values of an animator, taken before its controller or the animator itself
/// changes and written back after, so a skin or ride swap keeps the pose.
/// </summary>
public sealed class AnimatorValues
{
    private readonly List<Entry> entries = new();

    public int Count => entries.Count;

    /// <summary>Every parameter of the animator; triggers are recorded without a value.</summary>
    public static AnimatorValues Collect(Animator? animator)
    {
        var values = new AnimatorValues();
        if (animator is null)
            return values;
        foreach (var parameter in animator.Parameters)
        {
            var hash = parameter.NameHash;
            values.entries.Add(parameter.Type switch
            {
                AnimatorControllerParameterType.Float => new Entry(hash, parameter.Type, animator.GetFloat(hash), 0, false),
                AnimatorControllerParameterType.Int => new Entry(hash, parameter.Type, 0f, animator.GetInteger(hash), false),
                AnimatorControllerParameterType.Bool => new Entry(hash, parameter.Type, 0f, 0, animator.GetBool(hash)),
                _ => new Entry(hash, parameter.Type, 0f, 0, false),
            });
        }
        return values;
    }

    /// <summary>For each parameter of the animator, the first record of the same name sets it; triggers and strangers change nothing.</summary>
    public void CopyTo(Animator? animator)
    {
        if (animator is null)
            return;
        foreach (var parameter in animator.Parameters)
        {
            var hash = parameter.NameHash;
            var index = entries.FindIndex(e => e.Hash == hash);
            if (index < 0)
                continue;
            var entry = entries[index];
            switch (entry.Type)
            {
                case AnimatorControllerParameterType.Bool:
                    animator.SetBool(hash, entry.Bool);
                    break;
                case AnimatorControllerParameterType.Int:
                    animator.SetInteger(hash, entry.Int);
                    break;
                case AnimatorControllerParameterType.Float:
                    animator.SetFloat(hash, entry.Float);
                    break;
            }
        }
    }

    private readonly record struct Entry(int Hash, AnimatorControllerParameterType Type, float Float, int Int, bool Bool);
}
