/*
 * Ties the widgets of one sellable row to an owner: a press of the buy button calls the owner back
 * with the row itself, so one handler can serve many rows and tell them apart by Id. Setters skip
 * widgets that are not assigned.
 */
using Hotelier.Engine.Ui;
using Hotelier.Game.Ui.Widgets.Buttons;

namespace Hotelier.Game.Ui.Popups.Staff;

/// <summary>A row that sells something: its name, a buy button with the price, and the row's id.</summary>
public sealed class BuyItem : ListItem
{
    public Label? nameText;
    public Label? nameTextInactive;
    public ButtonWithText? button;
    public Image? icon;

    private Action<BuyItem>? onClick;

    public int Id { get; private set; }

    public string Title => nameText?.Text ?? "";

    public string Price => button?.text?.Text ?? "";

    public bool IsInteractable => button?.CurrentState == SimpleButton.ButtonState.Active;

    public void Initialize(int id, Action<BuyItem> callback)
    {
        Id = id;
        onClick = callback;
        if (button is not null)
        {
            // Removing first keeps a single subscription when Initialize runs again; removing a
            // handler that is not there does nothing.
            button.onClick -= Button_onClick;
            button.onClick += Button_onClick;
        }
    }

    public void SetName(string name)
    {
        if (nameText is not null)
            nameText.Text = name;
        // Both looks carry the name, so SetActiveState can swap them without setting it again.
        if (nameTextInactive is not null)
            nameTextInactive.Text = name;
    }

    public void SetPrice(string text) => button?.SetText(text);

    public void SetIcon(Hotelier.Game.Ui.Kit.UiSprite sprite)
    {
        if (icon is not null)
            sprite.ApplyTo(icon);
    }

    public void SetInteractableButton(bool value) =>
        button?.SetState(value ? SimpleButton.ButtonState.Active : SimpleButton.ButtonState.Inactive);

    protected override void OnDestroy()
    {
        if (button is not null)
            button.onClick -= Button_onClick;
    }

    private void Button_onClick(SimpleButton _) => onClick?.Invoke(this);
}
