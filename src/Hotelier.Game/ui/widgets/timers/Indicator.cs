using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;

namespace Hotelier.Game.Ui.Widgets.Timers;

/// <summary>A radial progress shown over desks and zones while something fills.</summary>
public sealed class Indicator : Component
{
    public Image? RadialMask;

    private float value;

    public float Value => value;

    /// <summary>Only strictly between empty and full.</summary>
    public bool InProcess => value > 0f && value < 1f;

    public void SetProgress(float progress)
    {
        value = progress;
        if (RadialMask is not null)
            RadialMask.FillAmount = progress;
    }
}
