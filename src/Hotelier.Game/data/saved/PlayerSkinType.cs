using System.ComponentModel;

namespace Hotelier.Game.Data.Saved;

/// <summary>A saved skin no build knows reads as the default look, which the player then wears.</summary>
[DefaultValue(PlayerSkinDefault)]
public enum PlayerSkinType
{
    None = 0,
    PlayerSkinDefault = 1,
    PlayerSkinGold = 2,
}
