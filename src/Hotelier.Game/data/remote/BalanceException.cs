namespace Hotelier.Game.Data.Remote;

/// <summary>A remote balance entry that cannot apply; ends its table.</summary>
internal sealed class BalanceException(string message) : Exception(message);
