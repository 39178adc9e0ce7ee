using Hotelier.Engine.Objects;
using Hotelier.Engine.Physics;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Data;
using Hotelier.Game.Ui.Popups;
using Hotelier.Game.Ui.Root;
using Hotelier.Game.World.Popups;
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
        if (popups is null)
            return;
        if (!isShown)
        {
            popups.ClosePopup(PopupType.ClosedZone);
            return;
        }
        var data = new ClosedZonePopup.ClosedZonePopupData
        {
            followTarget = popupRoot ?? Transform,
            ingameCamera = ServiceLocator<GameSession>.Get()?.Hotel?.WorldCamera,
            canvas = popups.PopupCanvas,
            scoreGoal = TargetScore,
        };
        popups.Show(PopupType.ClosedZone, popup => popup.Initialize(data), showOverlay: false, canShowMultiple: false, force: false);
    }
}
