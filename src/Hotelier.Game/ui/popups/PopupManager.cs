using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;
using Hotelier.Game.Data;
using Hotelier.Game.Ui.Root;

namespace Hotelier.Game.Ui.Popups;

/// <summary>
/// Opens every popup by type, one at a time: a request that cannot show yet waits in a
/// first-in-first-out queue. A popup still loading holds the slot as a shown one does. The
/// creation lock holds back every request that is not forced.
/// </summary>
public sealed partial class PopupManager : Component
{
    public Transform root = null!;
    public Canvas canvas = null!;
    public List<PopupByType> popups = [];

    private readonly List<(PopupType Type, Action<PopupBase>? Action)> popupsQueue = [];
    private readonly List<PopupType> popupsInProgress = [];
    private readonly List<PopupType> popupsPendingDestroy = [];
    private readonly List<PopupBase> activePopups = [];
    private bool popupCreationAllowed = true;

    /// <summary>Loads begun before the last hotel closed; they are released when they land.</summary>
    private int hotelGeneration;

    /// <summary>Raised with a popup's type when it has shown (true) or closed (false).</summary>
    public event Action<PopupType, bool>? OnPopupStateChanged;

    public IReadOnlyList<PopupBase> ActivePopups => activePopups;
    public IReadOnlyList<PopupType> PopupsInProgress => popupsInProgress;
    public Canvas PopupCanvas => canvas;

    public bool PopupCreationAllowed
    {
        get => popupCreationAllowed;
        set
        {
            if (popupCreationAllowed == value)
                return;
            popupCreationAllowed = value;
            CreationAllowedStateChanged();
        }
    }

    /// <summary>
    /// Shows the popup, or queues the request while another popup is shown or loading (unless
    /// <paramref name="showOverlay"/>) or while creation is locked (unless <paramref name="force"/>).
    /// The open callback gets the popup once it exists, before its shown notice.
    /// </summary>
    public void Show(PopupType type, Action<PopupBase>? popupOpenAction = null, bool showOverlay = false, bool canShowMultiple = true, bool force = false)
    {
        var slotTaken = activePopups.Count > 0 || (popupsInProgress.Count > 0 && !force);
        if ((slotTaken && !showOverlay) || (!popupCreationAllowed && !force))
        {
            Enqueue(type, popupOpenAction, canShowMultiple);
            return;
        }
        Begin(type, popupOpenAction);
    }

    /// <summary>Hides the shown popup of that type, else drops its first queued request, else closes it on arrival.</summary>
    public void ClosePopup(PopupType type)
    {
        var shown = activePopups.FirstOrDefault(p => p.PopupType == type);
        if (shown is not null)
        {
            shown.OnHide();
            return;
        }
        var queued = popupsQueue.FindIndex(request => request.Type == type);
        if (queued >= 0)
        {
            popupsQueue.RemoveAt(queued);
            return;
        }
        if (popupsInProgress.Contains(type))
            popupsPendingDestroy.Add(type);
    }

    /// <summary>Hides every shown popup; queued and loading requests stay.</summary>
    public void CloseAll()
    {
        foreach (var popup in activePopups.ToArray())
            popup.OnHide();
    }

    /// <summary>Starts the head of the queue when creation is allowed and the slot is free.</summary>
    public void CreationAllowedStateChanged() => ShowNextQueued();

    /// <summary>Queued and loading requests belong to the closing hotel: their callbacks would reach a dead session.</summary>
    public void HotelsController_OnHotelClosed(GameSession session)
    {
        popupsQueue.Clear();
        popupsPendingDestroy.Clear();
        popupsInProgress.Clear();
        hotelGeneration++;
    }

    private void Enqueue(PopupType type, Action<PopupBase>? popupOpenAction, bool canShowMultiple)
    {
        if (!canShowMultiple && (activePopups.Any(p => p.PopupType == type) || popupsInProgress.Contains(type) || popupsQueue.Any(r => r.Type == type)))
            return;
        popupsQueue.Add((type, popupOpenAction));
    }

    /// <summary>False when the type has no entry; the request is then gone.</summary>
    private bool Begin(PopupType type, Action<PopupBase>? popupOpenAction)
    {
        var entry = popups.FirstOrDefault(p => p.type == type);
        if (entry is null)
        {
            Log.Error("Missing popup of type " + type);
            return false;
        }
        popupsInProgress.Add(type);
        var generation = hotelGeneration;
        UiInstantiator.InstantiateAsync(entry.prefab, root, made => OnArrived(type, popupOpenAction, generation, made), DestroyCancellationToken);
        return true;
    }

    private void OnArrived(PopupType type, Action<PopupBase>? popupOpenAction, int generation, SceneObject? made)
    {
        if (generation != hotelGeneration)
        {
            UiInstantiator.Release(made);
            return;
        }
        popupsInProgress.Remove(type);
        var popup = made?.GetComponent<PopupBase>();
        if (popup is null)
        {
            if (made is not null)
                Log.Error($"The template of popup {type} has no popup on it.");
            UiInstantiator.Release(made);
            ShowNextQueued();
            return;
        }
        popup.OnClose += OnClosePopup;
        activePopups.Add(popup);
        popup.OnShow();
        UiCallbacks.Run(popupOpenAction, popup, $"the open callback of popup {type}");
        OnPopupStateChanged?.Invoke(popup.PopupType, true);
        if (popupsPendingDestroy.Remove(type))
            popup.OnHide();
    }

    private void OnClosePopup(UiItemBase item)
    {
        var popup = (PopupBase)item;
        popup.OnClose -= OnClosePopup;
        activePopups.Remove(popup);
        UiInstantiator.Release(popup.Object);
        ShowNextQueued();
        OnPopupStateChanged?.Invoke(popup.PopupType, false);
    }

    /// <summary>Serves the queue in order, one request at a time, skipping requests whose type has no entry.</summary>
    private void ShowNextQueued()
    {
        while (popupCreationAllowed && activePopups.Count == 0 && popupsInProgress.Count == 0 && popupsQueue.Count > 0)
        {
            var (type, action) = popupsQueue[0];
            popupsQueue.RemoveAt(0);
            if (Begin(type, action))
                return;
        }
    }
}
