/*
 * Ties a floor zone's activation to a popup. Progress is passed on to the floor look, completion
 * shows the popup chosen in popupType, and RemoveCharacter stops the activation and closes that
 * popup.
 */
using Hotelier.Game.Ui.Popups;
using Hotelier.Game.Ui.Root;
using Hotelier.Game.World.Zones;

namespace Hotelier.Game.World.Unlock;

/// <summary>A stand on the floor: after a short stand it opens its popup, and stepping off closes it.</summary>
public class StendZone : ActivateZone
{
    public FloorZoneLook? indicator;
    public PopupType popupType;

    protected override void Awake()
    {
        base.Awake();
        indicator ??= GetComponent<FloorZoneLook>();
    }

    protected override bool DrainsWhenStopped => true;

    protected override void RemoveCharacter(InteractionWithZone marker)
    {
        // While LastOneLeft says no, the activation goes on and the popup stays.
        if (!LastOneLeft(marker))
            return;
        StopActivate();
        UIController.Instance?.PopupManager.ClosePopup(popupType);
    }

    protected override void OnActivateProgress(float value)
    {
        base.OnActivateProgress(value);
        indicator?.SetProgress(value);
    }

    protected override void OnComplete()
    {
        base.OnComplete();
        // The look is emptied before the popup shows, so it does not stay full underneath.
        indicator?.SetProgress(0f);
        UIController.Instance?.PopupManager.Show(popupType, popup => popup.Initialize(new PopupBase.PopupData()), showOverlay: false, canShowMultiple: true, force: false);
    }
}
