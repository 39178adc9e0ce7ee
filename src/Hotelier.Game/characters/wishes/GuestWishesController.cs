using Hotelier.Engine.Objects;
using Hotelier.Game.Data;

namespace Hotelier.Game.Characters.Wishes;

/// <summary>Guest wishes. Minimal for now (set-up and teardown): the wishes issue completes it.</summary>
public class GuestWishesController : Component
{
    public virtual void Initialize(GameSession session)
    {
    }

    public virtual void Deinitialize()
    {
    }

    /// <summary>No guest has a wish now.</summary>
    public virtual bool IsFree => true;

    /// <summary>Takes the guest for a wish and runs <paramref name="onComplete"/> when it is fulfilled; no wishes yet.</summary>
    public virtual bool TrySendCustomer(Customer customer, Action onComplete) => false;
}
