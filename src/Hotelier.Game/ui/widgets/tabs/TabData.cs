namespace Hotelier.Game.Ui.Widgets.Tabs;

/// <summary>One tab: its button and the page it shows.</summary>
public sealed record TabData(TabBtn button, TabContent content);
