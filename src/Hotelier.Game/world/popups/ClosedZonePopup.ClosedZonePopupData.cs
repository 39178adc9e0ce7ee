using Hotelier.Engine.Cameras;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;
using Hotelier.Game.Ui.Popups;

namespace Hotelier.Game.World.Popups;

public sealed partial class ClosedZonePopup
{
    /// <summary>The locked zone to float over, the camera that sees it, the canvas to sit in and the stars the zone needs.</summary>
    public sealed class ClosedZonePopupData : PopupBase.PopupData
    {
        public Transform? followTarget;
        public Camera? ingameCamera;
        public Canvas? canvas;
        public int scoreGoal;
    }
}
