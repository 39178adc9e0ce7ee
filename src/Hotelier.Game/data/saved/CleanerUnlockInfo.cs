namespace Hotelier.Game.Data.Saved;

/// <summary>A hired worker (by id or name) and its level.</summary>
public sealed class CleanerUnlockInfo
{
    public string cleanerId = "";
    public int level;
}
