/*
 * Acts as the clickable end of a tab in Tabs. Initialize gives it the TabData it passes on with
 * each press; it does not switch its own look on a click but waits for Tabs to call SetActive.
 */
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;
using Hotelier.Game.Ui.Kit;

namespace Hotelier.Game.Ui.Widgets.Tabs;

/// <summary>A tab's button; it shows the active or the inactive look and reports its tab when pressed.</summary>
public sealed class TabBtn : Component
{
    public Button button = null!;
    public Image? image;
    public UiSprite activeTexture;
    public UiSprite inactiveTexture;

    private TabData? data;

    public event Action<TabData>? OnClick;

    public void Initialize(TabData data)
    {
        this.data = data;
        // Starts inactive; Tabs then activates the chosen one.
        SetActive(false);
    }

    public void SetActive(bool isActive)
    {
        if (image is not null)
            (isActive ? activeTexture : inactiveTexture).ApplyTo(image);
    }

    protected override void Awake() => button ??= GetComponent<Button>()!;

    protected override void OnEnable() => button.Clicked += OnClicked;

    protected override void OnDisable() => button.Clicked -= OnClicked;

    private void OnClicked()
    {
        // A press before Initialize has no tab to report and is ignored.
        if (data is not null)
            OnClick?.Invoke(data);
    }
}
