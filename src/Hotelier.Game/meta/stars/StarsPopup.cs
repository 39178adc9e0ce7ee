using Hotelier.Game.Ui.Popups;

namespace Hotelier.Game.Meta.Stars;

/// <summary>The level-up popup. Minimal for now (its data and close report): the level-up issue completes it.</summary>
public partial class StarsPopup : PopupBase
{
    protected StarsPopupData? Data { get; private set; }

    public override void Initialize(PopupData data)
    {
        Data = data as StarsPopupData;
        IsInitialized = true;
    }
}
