using Hotelier.Engine.Objects;
using Hotelier.Game.Data;

namespace Hotelier.Game.Characters;

/// <summary>Brings guests and routes them. Minimal for now (set-up and teardown): the guests issue completes it.</summary>
public class CustomersController : Component
{
    public virtual void Initialize(GameSession session)
    {
    }

    public virtual void Deinitialize()
    {
    }
}
