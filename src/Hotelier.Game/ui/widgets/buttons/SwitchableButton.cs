/*
 * Keeps a boolean in step with two alternative child objects. Initialize sets the value from
 * outside, a click flips it, and both go through UpdateRoots, which shows exactly one of the roots
 * when both are assigned.
 */
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;

namespace Hotelier.Game.Ui.Widgets.Buttons;

/// <summary>A two-state switch: each click flips it, shows the matching look and reports the new state.</summary>
public sealed class SwitchableButton : Component
{
    public SceneObject? enabledRoot;
    public SceneObject? disabledRoot;
    public bool isActive;
    public Action<bool>? onClickAction;
    public Button button = null!;

    public bool IsActive => isActive;

    /// <summary>
    /// Replaces the earlier callback and does not call the new one, so loading a saved setting does
    /// not report a change.
    /// </summary>
    public void Initialize(bool isActive, Action<bool>? action)
    {
        onClickAction = action;
        this.isActive = isActive;
        UpdateRoots();
    }

    protected override void Awake()
    {
        button ??= GetComponent<Button>()!;
        UpdateRoots();
    }

    protected override void OnEnable() => button.Clicked += OnClicked;

    protected override void OnDisable() => button.Clicked -= OnClicked;

    private void OnClicked()
    {
        // Flipped and shown before the callback, which therefore sees the new value in IsActive
        // too.
        isActive = !isActive;
        UpdateRoots();
        onClickAction?.Invoke(isActive);
    }

    private void UpdateRoots()
    {
        enabledRoot?.SetActive(isActive);
        disabledRoot?.SetActive(!isActive);
    }
}
