namespace Hotelier.Game.Core.State;

/// <summary>The application's coarse state: loading, in a hotel, or on the world map.</summary>
public sealed class GameStateService
{
    private readonly State<GameStateType> currentState = new();

    public GameStateService() => currentState.OnChangeState += (previous, next) => OnGameStateChanged?.Invoke(previous, next);

    public event Action<GameStateType, GameStateType>? OnGameStateChanged;

    public GameStateType CurrentState => currentState.CurrentState;

    public void SetState(GameStateType state) => currentState.SetState(state);
}
