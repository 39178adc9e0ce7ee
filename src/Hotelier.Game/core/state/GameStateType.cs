/*
 * None is the state GameStateService starts in, so setting it first notifies nobody.
 */
namespace Hotelier.Game.Core.State;

public enum GameStateType
{
    None = 0,
    Loading = 1,
    Ingame = 2,
    Map = 3,
}
