namespace Hotelier.Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>Unloads every other scene first; kept objects stay.</summary>
    Single,
    /// <summary>Loads on top of what is loaded.</summary>
    Additive,
}
