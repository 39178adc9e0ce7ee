using Hotelier.Engine.Tweens;
using Hotelier.Game.Ui.Popups;
using Hotelier.Game.Ui.Root;
using Hotelier.Game.World.Zones;

namespace Hotelier.Game.World.Unlock;

/// <summary>A stand on the floor: after a short stand it opens its popup, and stepping off closes it.</summary>
public class StendZone : ActivateZone
{
    public FloorZoneLook? indicator;
    public PopupType popupType;

    private bool isDraining;

    protected override void Awake()
    {
        base.Awake();
        indicator ??= GetComponent<FloorZoneLook>();
    }

    protected override void StartActivate()
    {
        KillDrain();
        base.StartActivate();
    }

    protected override void RemoveCharacter(InteractionWithZone marker)
    {
        if ((isForPlayerOnly && !marker.IsPlayer) || !characters.Remove(marker) || characters.Count > 0)
            return;
        StopActivate();
        UIController.Instance?.PopupManager.ClosePopup(popupType);
    }

    protected override void StopActivate()
    {
        var from = progress;
        base.StopActivate();
        if (!(from > 0f) || !(currentTimeToActivate > 0f))
            return;
        isDraining = true;
        fillTween = Tween.Value(from, 0f, from / currentTimeToActivate, OnActivateProgress).BindTo(this).OnComplete(() =>
        {
            fillTween = null;
            isDraining = false;
        });
    }

    protected override void OnActivateProgress(float value)
    {
        base.OnActivateProgress(value);
        indicator?.SetProgress(value);
    }

    protected override void OnComplete()
    {
        base.OnComplete();
        indicator?.SetProgress(0f);
        UIController.Instance?.PopupManager.Show(popupType, popup => popup.Initialize(new PopupBase.PopupData()), showOverlay: false, canShowMultiple: true, force: false);
    }

    private void KillDrain()
    {
        if (!isDraining)
            return;
        fillTween?.Kill();
        fillTween = null;
        isDraining = false;
    }
}
