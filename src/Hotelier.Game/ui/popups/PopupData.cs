namespace Hotelier.Game.Ui.Popups;

/// <summary>An older data base that names the class of its popup; the base names none.</summary>
public abstract class PopupData
{
    public virtual Type? popupType => null;
}
