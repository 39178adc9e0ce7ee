/*
 * Listens to the Button on the same object while enabled and answers each click through the sound
 * and vibration services. The subscription is made in OnEnable and undone in OnDisable, so
 * switching the object off and on never stacks handlers.
 */
using Hotelier.Engine.Haptics;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Services.Haptics;
using Hotelier.Game.Services.Sound;

namespace Hotelier.Game.Ui.Widgets.Buttons;

/// <summary>A click sound and a haptic tick on every click of the button on its object.</summary>
public sealed class ButtonSoundBehaviour : Component
{
    public bool useSound = true;
    public SoundType clickSound = SoundType.button;
    public bool useHaptics = true;
    public HapticType hapticType = HapticType.Selection;

    private Button? button;

    protected override void OnEnable()
    {
        button = GetComponent<Button>();
        if (button is not null)
            button.Clicked += OnClicked;
    }

    protected override void OnDisable()
    {
        if (button is not null)
            button.Clicked -= OnClicked;
        // Dropped because OnEnable looks the button up afresh.
        button = null;
    }

    private void OnClicked()
    {
        // The services are fetched at click time, and one that is not registered yields null and
        // is skipped.
        if (useSound)
            ServiceLocator<SoundService>.Get()?.Play(clickSound);
        if (useHaptics)
            ServiceLocator<VibrationService>.Get()?.PlayVibration(hapticType, 0f);
    }
}
