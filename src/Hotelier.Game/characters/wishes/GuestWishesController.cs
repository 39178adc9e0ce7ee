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
}
