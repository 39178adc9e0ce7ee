using Hotelier.Engine.Objects;
using Hotelier.Engine.Rendering;
using Hotelier.Game.Ui.Widgets.Timers;
using Hotelier.Game.World.Zones;

namespace Hotelier.Game.World.Reception;

/// <summary>Shows a progress indicator in the world: as a bar over it and, for a floor zone, as the tile's fill.</summary>
public sealed class IndicatorView : Component
{
    public Indicator? indicator;
    public WorldBar? bar;
    public FloorZoneLook? look;

    protected override void Awake() => indicator ??= GetComponent<Indicator>();

    protected override void LateUpdate()
    {
        if (indicator is null)
            return;
        if (bar is not null)
            bar.Value = indicator.Value;
        look?.SetProgress(indicator.Value);
    }
}
