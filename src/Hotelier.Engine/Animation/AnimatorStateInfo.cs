namespace Hotelier.Engine.Animation;

/// <summary>
/// Where an animator stands: its state and how far it has played. Normalised time counts
/// plays, so 2.25 is a quarter into the third loop; a state that does not loop keeps growing past 1.
/// </summary>
public readonly record struct AnimatorStateInfo(int NameHash, float NormalizedTime, float Length, bool Loop)
{
    public bool IsName(string name) => Animator.StringToHash(name) == NameHash;
}
