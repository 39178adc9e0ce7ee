namespace Hotelier.Game.Services.Sdk;

/// <summary>
/// The remote configuration record. Field names are the remote keys; integers used as
/// switches mean on when 1. The defaults are what applies when no remote value arrived.
/// </summary>
public sealed class VelnorGameConfig
{
    public int inactivitySec = 20;
    public int isGoalPointerEnabled = 1;
    public int goalIconType = 1;
    public int areInstantOffersEnabled = 1;
    public int isVipEnabled = 1;
    public int areTimeBoostersEnabled;
    public int autoShowLimitedBooster;
    public int isTransportEnabled = 1;
    public int areGuestsWishesEnabled = 1;
    public int arePrestigesEnabled = 1;
    public int showNearestUpgrade = 1;
    public int hotelAccumulationLimit = 30000;
    public int hotelIncomeNotificationThreshold = 3000;
    public int isHalloweenEnabled = 1;

    /// <summary>The stand-in's own pacing: seconds between two interstitials, and seconds of play a new game gets before its first.</summary>
    public int interstitialIntervalSec = 120;
    public int newGameInterstitialGraceSec = 180;

    /// <summary>Hours the event hotel stays open.</summary>
    public int halloweenActiveTime = 72;

    /// <summary>Balance texts read by the remote balance override; empty keeps the editor data.</summary>
    public string pricesBalance = "";
    public string customBalance = "";

    /// <summary>JSON object of level to money amount for the instant money offer; empty keeps the built-in table.</summary>
    public string softOfferBalance = "";

    /// <summary>The goal pointer and the upgrade hints run only when the switch is exactly 1.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public bool IsGoalPointerEnabled => isGoalPointerEnabled == 1;
}
