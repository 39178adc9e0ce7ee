using Hotelier.Engine.Objects;

namespace Hotelier.Game.Ui.Popups.Staff;

/// <summary>A list row with two looks: on offer, and bought.</summary>
public class ListItem : Component
{
    public SceneObject? ActiveState;
    public SceneObject? InctiveState;

    public void SetActiveState(bool value)
    {
        ActiveState?.SetActive(value);
        InctiveState?.SetActive(!value);
    }
}
