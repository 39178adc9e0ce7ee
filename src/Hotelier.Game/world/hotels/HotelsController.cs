using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;
using Hotelier.Game.Data;

namespace Hotelier.Game.World.Hotels;

/// <summary>
/// The hotel loader. Minimal for now (its loading stage, the open session and the hotel-closed
/// notification, which the interface follows): the launch and hotel issue completes it.
/// </summary>
public sealed class HotelsController : Component
{
    public enum LoadState
    {
        None = 0,
        Velnor = 1,
        SceneLoad = 2,
        Init = 3,
    }

    /// <summary>The loading stage the loader bar shows; one per running game.</summary>
    public static LoadState CurrentState
    {
        get => Stage.Of(Runtime.Current).Value;
        set => Stage.Of(Runtime.Current).Value = value;
    }

    public GameSession? activeSession;

    /// <summary>Raised with the closing hotel's session before it is saved and torn down.</summary>
    public event Action<GameSession>? OnHotelClosed;

    public bool IsHotelLoaded => activeSession is not null;

    public void DeinitializeCurrentHotel()
    {
        if (activeSession is not { } session)
            return;
        OnHotelClosed?.Invoke(session);
        activeSession = null;
    }

    private sealed class Stage
    {
        public LoadState Value;

        public static Stage Of(Runtime runtime) => runtime.GetSystem(static _ => new Stage());
    }
}
