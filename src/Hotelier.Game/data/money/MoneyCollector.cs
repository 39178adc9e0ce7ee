using Hotelier.Engine.Objects;

namespace Hotelier.Game.Data;

/// <summary>
/// Picks up the money stacks a character walks over. Minimal for now (whether it may collect):
/// the economy issue completes it.
/// </summary>
public sealed class MoneyCollector : Component
{
    public bool IsCanCollect { get; private set; }

    public void Initialize(bool isCanCollect) => IsCanCollect = isCanCollect;
}
