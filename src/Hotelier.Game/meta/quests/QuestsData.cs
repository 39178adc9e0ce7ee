namespace Hotelier.Game.Meta.Quests;

/// <summary>The event hotel's quests. Minimal for now: the event hotel issue completes it.</summary>
public class QuestsData
{
}
