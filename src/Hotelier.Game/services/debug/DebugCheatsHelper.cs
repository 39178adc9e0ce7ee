namespace Hotelier.Game.Services.Debug;

/// <summary>The registry of named debug options; start-up makes an empty one and no option is registered.</summary>
public sealed class DebugCheatsHelper
{
    public Dictionary<string, Action> registeredOptions { get; } = [];

    public bool DebuggingEnabled { get; set; }
}
