using Hotelier.Engine.Objects;

namespace Hotelier.Game.Data;

/// <summary>Writes pending progress when the app loses focus or closes; a phone may end it without another frame.</summary>
internal sealed class GameDataSaver : Component
{
    public GameData? Data { get; set; }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            Data?.SaveAndFlush();
    }

    // A desktop window that loses focus may be closed or killed next, like a paused phone app.
    protected override void OnApplicationFocus(bool focused) => OnApplicationPause(!focused);

    protected override void OnApplicationQuit() => Data?.SaveAndFlush();
}
