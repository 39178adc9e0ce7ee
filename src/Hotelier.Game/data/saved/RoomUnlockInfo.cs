namespace Hotelier.Game.Data.Saved;

/// <summary>An upgraded room: its level and the variant chosen at each upgrade, oldest first.</summary>
public sealed class RoomUnlockInfo
{
    public string roomId = "";
    public int roomLevel;
    public List<int> usedItemsSequence = new();
}
