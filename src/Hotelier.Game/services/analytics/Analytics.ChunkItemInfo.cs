namespace Hotelier.Game.Services.Analytics;

public sealed partial class Analytics
{
    /// <summary>A custom level started and not yet completed: its number and the play seconds since.</summary>
    public sealed class ChunkItemInfo
    {
        public int itemNumber;
        public float timer;
    }
}
