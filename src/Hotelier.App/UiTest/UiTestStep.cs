namespace Hotelier.App.UiTest;

/// <summary>What the interface test scene does by itself once its HUD is up.</summary>
public enum UiTestStep
{
    /// <summary>Nothing: the player plays with the HUD.</summary>
    Play,

    /// <summary>Opens the settings popup.</summary>
    Settings,

    /// <summary>Opens the settings popup and turns its three switches off.</summary>
    Toggle,

    /// <summary>Opens the settings popup, asks for a second popup, then closes the first.</summary>
    Queue,

    /// <summary>Shows a timer notification on the HUD and a popup with a rewarded button.</summary>
    Widgets,

    /// <summary>Opens the popup with the rewarded button and presses it, so the advert placeholder shows.</summary>
    Advert,
}
