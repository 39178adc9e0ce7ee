/*
 * Holds the icon and the click action of one arrow, while TargetPointingControllerUI decides where
 * it sits and whether it shows. The controller calls Initialize once the object has loaded and
 * Deinitialize just before releasing it. The click subscription follows enabling and disabling.
 */
using System.Numerics;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;

namespace Hotelier.Game.Ui.Hud.Pointers;

/// <summary>One arrow on the HUD toward an off-screen target; pressing it runs the target's action.</summary>
public sealed class UiTargetPointer : Component
{
    public Image? image;
    public RectTransform? arrow;
    public Button? button;
    public float lerpCoeff = 0.5f;
    public bool shouldRotate = true;

    private string? loadedIcon;
    private Action? clickAction;

    public Vector2 Size => GetComponent<RectTransform>()?.Size ?? Vector2.Zero;

    public void Initialize(string? icon, Action? action)
    {
        clickAction = action;
        // A null icon leaves the picture as it is, so a fresh pointer keeps the one its template
        // drew.
        if (icon is not null && icon != loadedIcon)
        {
            loadedIcon = icon;
            if (image is not null)
                image.Icon = icon;
        }
    }

    public void Deinitialize()
    {
        // Forgotten together with the picture; otherwise a later Initialize with the same name
        // would skip setting it again.
        loadedIcon = null;
        if (image is not null)
            image.Icon = null;
    }

    protected override void OnEnable()
    {
        if (button is not null)
            button.Clicked += OnClicked;
    }

    protected override void OnDisable()
    {
        if (button is not null)
            button.Clicked -= OnClicked;
    }

    private void OnClicked() => clickAction?.Invoke();
}
