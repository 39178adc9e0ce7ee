namespace Hotelier.Game.Data;

public enum PlayerSkinType
{
    None = 0,
    PlayerSkinDefault = 1,
    PlayerSkinGold = 2,
}
