using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;

namespace Hotelier.Game.Data;

/// <summary>
/// Writes pending progress at the end of every frame that changed it, so the saved game reaches the
/// preference file in the same write as the wallet: a kill between the two would lose what was paid.
/// Also when the app loses focus or closes; a phone may end it without another frame.
/// </summary>
internal sealed class GameDataSaver : Component
{
    public GameData? Data { get; set; }

    protected override void Awake() => Object.Runtime.GetSystem(runtime => new FrameEndSave(runtime)).Saver = this;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            Data?.SaveAndFlush();
    }

    // A desktop window that loses focus may be closed or killed next, like a paused phone app.
    protected override void OnApplicationFocus(bool focused) => OnApplicationPause(!focused);

    protected override void OnApplicationQuit() => Data?.SaveAndFlush();
}

/// <summary>The frame's place for writing the game data; the latest saver of the runtime holds it.</summary>
internal sealed class FrameEndSave
{
    public FrameEndSave(Runtime runtime) => runtime.AddSystem(FrameSystem.GameSave, () =>
    {
        if (Saver is { IsDestroyed: false } saver)
            saver.Data?.Save();
    });

    public GameDataSaver? Saver { get; set; }
}
