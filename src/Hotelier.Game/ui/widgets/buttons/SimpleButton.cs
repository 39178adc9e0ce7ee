/*
 * Couples a Button with a small state machine. SetState goes through the state object, whose
 * change event runs State_onChangeState to swap the sprite and the clickability; clicks travel
 * from the Button through OnClick to the onClick event. Subclasses override these two virtual
 * methods to add looks or to delay the notice.
 */
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;
using Hotelier.Game.Core.State;
using Hotelier.Game.Ui.Kit;

namespace Hotelier.Game.Ui.Widgets.Buttons;

/// <summary>A button with an active and an inactive look; inactive, it cannot be clicked.</summary>
public class SimpleButton : Component
{
    public enum ButtonState
    {
        None = 0,
        Active = 1,
        Inactive = 2,
    }

    public Image? image;
    public UiSprite activeStateSprite;
    public UiSprite deactiveStateSprite;
    public Button button = null!;

    protected readonly State<ButtonState> state = new();

    public event Action<SimpleButton>? onClick;

    public ButtonState CurrentState => state.CurrentState;

    public void SetState(ButtonState next) => state.SetState(next);

    protected override void Awake()
    {
        // A button assigned beforehand is kept; otherwise one must sit on the same object, as the
        // lines below use it unchecked.
        button ??= GetComponent<Button>()!;
        state.OnChangeState += State_onChangeState;
        button.Clicked += OnButtonClicked;
        // Applies the current state by hand, because a state set before the subscription raised no
        // call here.
        State_onChangeState(ButtonState.None, state.CurrentState);
    }

    protected override void OnDestroy()
    {
        state.OnChangeState -= State_onChangeState;
        button.Clicked -= OnButtonClicked;
    }

    protected virtual void State_onChangeState(ButtonState previous, ButtonState next)
    {
        // None matches no case, so the sprite and clickability stay as they were built.
        switch (next)
        {
            case ButtonState.Inactive:
                if (image is not null)
                    deactiveStateSprite.ApplyTo(image);
                button.Interactable = false;
                break;
            case ButtonState.Active:
                if (image is not null)
                    activeStateSprite.ApplyTo(image);
                button.Interactable = true;
                break;
        }
    }

    /// <summary>
    /// Overrides decide when to call the base: RewardedButton does so only after the reward is
    /// earned.
    /// </summary>
    protected virtual void OnClick() => onClick?.Invoke(this);

    private void OnButtonClicked() => OnClick();
}
