/*
 * Coordinates TabBtn and TabContent pairs. Initialize resets them and opens the first; from then
 * on a button press calls SetActiveTab, which hides the old pair before showing the new one.
 */
using Hotelier.Engine.Objects;

namespace Hotelier.Game.Ui.Widgets.Tabs;

/// <summary>A tab bar that shows one page at a time.</summary>
public sealed class Tabs : Component
{
    public List<TabData> data = [];

    private TabData? currentActive;

    public event Action<TabContent>? OnTabChanged;

    public TabContent? ActiveTab => currentActive?.content;

    public IEnumerable<TabContent> TabContents => data.Select(tab => tab.content);

    /// <summary>Every page starts hidden and the first tab opens.</summary>
    public void Initialize()
    {
        foreach (var tab in data)
        {
            tab.button.Initialize(tab);
            // Removing before adding leaves a single handler however often Initialize runs.
            tab.button.OnClick -= SetActiveTab;
            tab.button.OnClick += SetActiveTab;
            tab.content.Object.SetActive(false);
        }
        // Forgets the earlier tab; with an empty list ActiveTab stays null.
        currentActive = null;
        if (data.Count > 0)
            SetActiveTab(data[0]);
    }

    public void SetActiveTab(TabData tab)
    {
        // Choosing the tab already open is not filtered out: its page goes off and on again and
        // OnTabChanged is raised once more.
        if (currentActive is { } current)
        {
            current.button.SetActive(false);
            current.content.Object.SetActive(false);
        }
        currentActive = tab;
        tab.button.SetActive(true);
        tab.content.Object.SetActive(true);
        OnTabChanged?.Invoke(tab.content);
    }
}
