using Hotelier.Engine.Objects;

namespace Hotelier.Game.Meta.Stars;

/// <summary>One new thing the level-up popup shows. Minimal for now (its record): the level-up issue completes it.</summary>
public partial class NewItemSlot : Component
{
}
