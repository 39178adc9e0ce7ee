namespace Hotelier.Game.Data.Remote;

/// <summary>The instant money offer: its cool-down, its forced-show cool-down and its reward factor.</summary>
public sealed record InstantOfferSetting(int Cooldown, int ForceShowCooldown, float Scaler);
