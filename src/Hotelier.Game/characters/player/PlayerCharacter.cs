using Hotelier.Engine.Objects;
using Hotelier.Game.Core.Input;
using Hotelier.Game.Data;

namespace Hotelier.Game.Characters.Player;

/// <summary>The player's character. Minimal for now (its set-up): the player issue completes it.</summary>
public class PlayerCharacter : Component
{
    public virtual void Initialize(GameSession gameSession, Input2DListener? input)
    {
    }
}
