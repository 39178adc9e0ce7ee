/*
 * Gives tab pages a life cycle tied to their visibility: Tabs switches the page's object on and
 * off, and that drives the refresh and the event subscription. Subclasses fill in the two empty
 * virtual methods.
 */
using Hotelier.Engine.Objects;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Data;

namespace Hotelier.Game.Ui.Widgets.Tabs;

/// <summary>Base of tab pages: while shown it refreshes itself and hears the hotel's bus.</summary>
public class TabContent : Component
{
    private GameEventSystem? events;

    public event Action? OnStateUpdated;

    public virtual void UpdateState()
    {
    }

    protected override void OnEnable()
    {
        UpdateState();
        events = ServiceLocator<GameSession>.Get()?.Events;
        if (events is not null)
            events.Listener += Events_Listener;
    }

    protected virtual void Events_Listener(IEvent record)
    {
    }

    protected override void OnDisable()
    {
        // Unsubscribes only while a GameSession is registered; otherwise the reference is simply
        // dropped.
        if (events is not null && ServiceLocator<GameSession>.IsRegistered)
            events.Listener -= Events_Listener;
        events = null;
    }

    protected void RaiseStateUpdated() => OnStateUpdated?.Invoke();
}
