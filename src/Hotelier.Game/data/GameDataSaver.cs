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

    protected override void Awake() =>
        // After the end-of-frame continuations, where money can still move; before the store writes the frame.
        Object.Runtime.AddStage(FrameStage.EndOfFrame, () =>
        {
            if (!IsDestroyed)
                Data?.Save();
        });

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            Data?.SaveAndFlush();
    }

    // A desktop window that loses focus may be closed or killed next, like a paused phone app.
    protected override void OnApplicationFocus(bool focused) => OnApplicationPause(!focused);

    protected override void OnApplicationQuit() => Data?.SaveAndFlush();
}
