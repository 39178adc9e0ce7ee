namespace Hotelier.Game.Core.Events;

/// <summary>Marks a record that travels on the hotel's event bus.</summary>
public interface IEvent;
