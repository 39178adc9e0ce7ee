/*
 * Listens to the holder's item count while enabled and passes it on, as a has-items flag, to the
 * avatar's animator and the ride's. PlayerCharacter calls Initialize once the session exists, then
 * replaces the animators on a skin change or a mount.
 */
using Hotelier.Engine;
using Hotelier.Engine.Objects;
using Hotelier.Game.Characters.Animators;
using Hotelier.Game.Data;
using Hotelier.Game.World.Items;

namespace Hotelier.Game.Characters.Player;

/// <summary>
/// Links the avatar's carried pile to it: the carrying pose follows the item count, and the
/// pile hands items over only while the avatar stands still.
/// </summary>
public sealed class CharacterCarryHandler : Component
{
    public CharacterItemsHolder? holder;

    private PlayerAnimator? animator;
    /// <summary>
    /// Null on foot, since dismounting passes null to SetTransport; count changes then reach the
    /// avatar alone.
    /// </summary>
    private PlayerAnimator? transportAnimator;

    public Transform? BoxesRoot => holder?.itemsRoot;

    public void Initialize(GameSession gameSession, PlayerAnimator? animator, PlayerMovement movement)
    {
        this.animator = animator;
        if (holder is null)
            return;
        holder.Initialize(gameSession);
        // Speed is read at each call, so the answer follows the avatar's current motion.
        holder.IsStopped = () => MathEx.Approximately(movement.Speed, 0f);
    }

    public void SetAnimator(PlayerAnimator? anim) => animator = anim;

    public void SetTransport(PlayerAnimator? anim) => transportAnimator = anim;

    protected override void Awake() => holder ??= GetComponentInChildren<CharacterItemsHolder>();

    protected override void OnEnable()
    {
        // Paired with OnDisable, so enabling again doesn't subscribe twice; a holder assigned
        // later waits for the next enable.
        if (holder is not null)
            holder.OnItemsCountUpdated += Holder_OnItemsCountUpdated;
    }

    protected override void OnDisable()
    {
        if (holder is not null)
            holder.OnItemsCountUpdated -= Holder_OnItemsCountUpdated;
    }

    private void Holder_OnItemsCountUpdated(int count)
    {
        animator?.SetHasSmthInHands(count > 0);
        transportAnimator?.SetHasSmthInHands(count > 0);
    }
}
