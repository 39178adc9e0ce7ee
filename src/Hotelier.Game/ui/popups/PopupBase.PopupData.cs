namespace Hotelier.Game.Ui.Popups;

public abstract partial class PopupBase
{
    /// <summary>The base of every popup's data record; the settings popup takes a bare one.</summary>
    public class PopupData
    {
    }
}
