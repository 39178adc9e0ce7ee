namespace Hotelier.Game.Data.Remote;

/// <summary>How long a booster runs, in seconds, and the factor it applies.</summary>
public sealed record BoostSetting(int ActiveDuration, float Scaler);
