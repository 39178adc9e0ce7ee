using Hotelier.Engine.Animation;
using Hotelier.Engine.Objects;
using Hotelier.Game.Characters.Animators;

namespace Hotelier.Game.Characters.Rides;

/// <summary>
/// A ride the player sits on. Minimal for now (what mounting reads of it): the rides issue
/// completes it.
/// </summary>
public sealed class CharacterTransport : Component
{
    public TransportController.TransportType type;
    public float speedScaler = 1f;
    public PlayerAnimator? transportAnimator;

    /// <summary>The player's animator controller while riding; none keeps the skin's own.</summary>
    public AnimatorController? newCharAnimator;

    /// <summary>Where the rider sits; the ride's own object without one.</summary>
    public Transform? seat;

    public TransportController.TransportType Type => type;

    public float SpeedScaler => speedScaler;

    public PlayerAnimator? TransportAnimator => transportAnimator;

    public AnimatorController? NewCharAnimator => newCharAnimator;

    public void AddCharacter(Transform model)
    {
        model.SetParent(seat ?? Transform, false);
        model.LocalPosition = System.Numerics.Vector3.Zero;
        model.LocalRotation = System.Numerics.Quaternion.Identity;
    }
}
