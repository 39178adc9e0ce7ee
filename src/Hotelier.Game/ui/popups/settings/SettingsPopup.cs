/*
 * Connects the settings switches to the sound and vibration services and hides the consent button
 * where it does not apply. PopupManager calls OnShow first and the opener's callback afterwards,
 * which is where Initialize gets its call. Clicks are listened to only while the component is
 * enabled, and closing goes back through the manager.
 */
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Services.Haptics;
using Hotelier.Game.Services.Sdk;
using Hotelier.Game.Services.Sound;
using Hotelier.Game.Ui.Root;
using Hotelier.Game.Ui.Widgets.Buttons;

namespace Hotelier.Game.Ui.Popups.Settings;

/// <summary>Sound, music and vibration switches, the consent button and a close button.</summary>
public sealed class SettingsPopup : PopupBase
{
    public SwitchableButton soundButton = null!;
    public SwitchableButton musicButton = null!;
    public SwitchableButton vibrationButton = null!;
    public Button? gdprButton;
    public Button closeButton = null!;
    public RectTransform? contentRect;
    /// <summary>
    /// Taken off the content's height, its Y size, when the consent button goes.
    /// </summary>
    public float shortWidthShift = 200f;

    public override void OnShow()
    {
        base.OnShow();
        ServiceLocator<SoundService>.Get()?.Play(SoundType.pop_up);
    }

    public override void Initialize(PopupData data)
    {
        base.Initialize(data);
        // Any answer but true hides the button.
        if (Velnor.isGdprApplicable() != true)
            HideConsentButton();
        var sound = ServiceLocator<SoundService>.Get();
        var vibration = ServiceLocator<VibrationService>.Get();
        // Without a service the switch starts on and its callback does nothing.
        soundButton.Initialize(sound?.IsSoundEnabled ?? true, on => sound?.ChangeSoundAvailability(on));
        musicButton.Initialize(sound?.IsMusicEnabled ?? true, on => sound?.ChangeMusicAvailability(on));
        vibrationButton.Initialize(vibration?.IsVibrationEnabled ?? true, on => vibration?.UpdateVibrationState(on));
        IsInitialized = true;
    }

    protected override void OnEnable()
    {
        closeButton.Clicked += CloseButton_Clicked;
        if (gdprButton is not null)
            gdprButton.Clicked += GdprButton_Clicked;
    }

    /// <summary>
    /// Mirrors OnEnable, so enabling again does not leave a handler subscribed twice.
    /// </summary>
    protected override void OnDisable()
    {
        closeButton.Clicked -= CloseButton_Clicked;
        if (gdprButton is not null)
            gdprButton.Clicked -= GdprButton_Clicked;
    }

    /// <summary>
    /// The manager looks the popup up by its popupType; repeated clicks are harmless because OnHide
    /// acts once.
    /// </summary>
    private void CloseButton_Clicked() => UIController.Instance?.PopupManager.ClosePopup(PopupType.SettingsPopup);

    private void GdprButton_Clicked()
    {
        Velnor.revokeGdprConsent();
        // Asked again after revoking, since the answer decides whether the button stays.
        if (Velnor.isGdprApplicable() != true)
            HideConsentButton();
    }

    private void HideConsentButton()
    {
        // The active check lets the content shrink once only: a height of 900 becomes 700, and a
        // second call leaves it there.
        if (gdprButton is null || !gdprButton.Object.ActiveSelf)
            return;
        gdprButton.Object.SetActive(false);
        if (contentRect is not null)
            contentRect.SizeDelta = contentRect.SizeDelta with { Y = contentRect.SizeDelta.Y - shortWidthShift };
    }
}
