/*
 * Gives the player's code one handle on the parts of a look, so that the whole look can be swapped
 * at once; references left empty are looked up in Awake.
 */
using Hotelier.Engine.Objects;
using Hotelier.Game.Characters.Animators;
using Hotelier.Game.Data;

namespace Hotelier.Game.Characters.Player;

/// <summary>One exchangeable look of the player: its model, its animator and its carrying points.</summary>
public sealed class PlayerSkin : Component
{
    public Transform? skin;
    public PlayerCarryingOnTransportHandler? pointsHandler;
    public PlayerSkinType type;
    public PlayerAnimator? animator;

    public Transform Skin => skin ?? Transform;

    public PlayerCarryingOnTransportHandler? PointsHandler => pointsHandler;

    public PlayerSkinType PlayerSkinType => type;

    public PlayerAnimator? Animator => animator;

    public void Initialize(GameSession session)
    {
        if (animator is not null && session.Hotel is { } hotel)
            animator.Initialize(hotel);
    }

    protected override void Awake()
    {
        // Only an unset reference is searched for: the animator on inactive children too, the
        // points handler just on this object.
        animator ??= GetComponentInChildren<PlayerAnimator>(includeInactive: true);
        pointsHandler ??= GetComponent<PlayerCarryingOnTransportHandler>();
    }
}
