using Hotelier.Engine.Objects;
using Hotelier.Engine.Physics;
using Hotelier.Game.Ui.Popups;
using Hotelier.Game.Ui.Root;
using Hotelier.Game.World.Zones;

namespace Hotelier.Game.World.Unlock;

/// <summary>A zone held back until the hotel reaches a level: while the player stands in it, the locked-zone hint shows the goal.</summary>
public class LockedZone : ActivateZone
{
    /// <summary>What the hint follows on the screen.</summary>
    public Transform? popupRoot;

    /// <summary>The hotel level the hint names as the goal; set by the room upgrader.</summary>
    public int TargetScore { get; set; }

    public bool IsHintShown { get; private set; }

    public override void OnTriggerEnter(Collider other)
    {
        if (TryGetMarker(other, out var marker) && marker.IsPlayer)
            ShowHidePopup(true);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (TryGetMarker(other, out var marker) && marker.IsPlayer)
            ShowHidePopup(false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ShowHidePopup(false);
    }

    private void ShowHidePopup(bool isShown)
    {
        if (isShown == IsHintShown)
            return;
        IsHintShown = isShown;
        var popups = UIController.Instance?.PopupManager;
        if (isShown)
            popups?.Show(PopupType.ClosedZone, null, showOverlay: false, canShowMultiple: false, force: false);
        else
            popups?.ClosePopup(PopupType.ClosedZone);
    }
}
