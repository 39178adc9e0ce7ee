/*
 * Turns the target records on the session's event bus into a dictionary of the targets shown now.
 * OnTargetUpdated is raised only when a record changed that dictionary. A listener that starts
 * late reads CurrentTargets first and then follows the event, as TargetPointingControllerUI does.
 */
using Hotelier.Engine.Objects;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Data;

namespace Hotelier.Game.Ui.Hud.Pointers;

/// <summary>The hotel's list of targets that want an on-screen pointer, kept from the bus's records.</summary>
public sealed class TargetPointer : Component
{
    private readonly Dictionary<Transform, (string? Sprite, Action? ClickAction)> currentTargets = [];
    private GameSession? session;

    public event Action<UITargetStateChangedEvent>? OnTargetUpdated;

    public IReadOnlyDictionary<Transform, (string? Sprite, Action? ClickAction)> CurrentTargets => currentTargets;

    public void Initialize(GameSession session)
    {
        Deinitialize();
        this.session = session;
        session.Events.Listener += Events_Listener;
    }

    public void Deinitialize()
    {
        if (session is not null && !session.IsDestroyed)
            session.Events.Listener -= Events_Listener;
        session = null;
    }

    private void Events_Listener(IEvent record)
    {
        if (record is not UITargetStateChangedEvent change)
            return;
        if (change.isShown)
        {
            // A second show for a listed target is dropped whole: the first sprite and action
            // stay, even when the new ones differ.
            if (!currentTargets.TryAdd(change.followTarget, (change.sprite, change.clickAction)))
                return;
        }
        else if (!currentTargets.Remove(change.followTarget))
        {
            return;
        }
        // Raised after the dictionary has changed, so a handler that looks the target up finds its
        // new state.
        OnTargetUpdated?.Invoke(change);
    }
}
