using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;

namespace Hotelier.Game.Ui.Root;

/// <summary>Base of screens and popups: the manager that opened an item listens to its close.</summary>
public abstract class UiItemBase : Component
{
    public CanvasGroup? canvasGroup;

    public event Action<UiItemBase>? OnClose;

    public CanvasGroup? CanvasGroup => canvasGroup;

    /// <summary>Called by the managers right after the item is instantiated and registered.</summary>
    public virtual void OnShow()
    {
    }

    /// <summary>Items that animate out call this at the end of their animation.</summary>
    public virtual void OnHide() => OnClose?.Invoke(this);
}
