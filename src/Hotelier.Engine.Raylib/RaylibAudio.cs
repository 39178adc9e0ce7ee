using Hotelier.Engine.Logging;
using static Raylib_cs.Raylib;

namespace Hotelier.Engine.Raylib;

/// <summary>
/// The audio device, opened with the window. Without a device everything is accepted and the
/// game plays silently.
/// </summary>
public sealed class RaylibAudio : IDisposable
{
    private bool opened;

    public bool IsAvailable { get; private set; }

    internal void Open()
    {
        if (opened)
            return;
        opened = true;
        InitAudioDevice();
        IsAvailable = IsAudioDeviceReady();
        if (!IsAvailable)
            Log.Warning("No audio device could be opened; the game plays silently.");
    }

    public void Dispose()
    {
        if (!IsAvailable)
            return;
        CloseAudioDevice();
        IsAvailable = false;
    }
}
