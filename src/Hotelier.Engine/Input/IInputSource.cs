namespace Hotelier.Engine.Input;

/// <summary>Where pointer events come from: the window backend or a test script.</summary>
public interface IInputSource
{
    /// <summary>Called once at the start of each frame; pushes this frame's events into the state.</summary>
    void Poll(InputState state);
}
