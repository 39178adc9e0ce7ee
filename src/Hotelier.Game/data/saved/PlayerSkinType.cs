namespace Hotelier.Game.Data.Saved;

public enum PlayerSkinType
{
    None = 0,
    PlayerSkinDefault = 1,
    PlayerSkinGold = 2,
}
