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

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
            Data?.SaveAndFlush();
    }

    protected override void OnApplicationQuit() => Data?.SaveAndFlush();
}
