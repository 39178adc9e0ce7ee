using Hotelier.Engine;

namespace Hotelier.Game.Ui.Widgets.Timers;

public sealed partial class NotificationWithTimer
{
    /// <summary>The bar's colour from a fill upwards; the list is read in order.</summary>
    public sealed record ColorByFillProgress(Color color, float percent);
}
