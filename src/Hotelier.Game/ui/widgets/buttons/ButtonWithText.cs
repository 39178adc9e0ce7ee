/*
 * Extends SimpleButton with a caption drawn twice, as text and as shadow. Both SetText overloads
 * write the same value to the two labels so they cannot drift apart, and either label may be
 * missing.
 */
using Hotelier.Engine;
using Hotelier.Game.Ui.Localization;

namespace Hotelier.Game.Ui.Widgets.Buttons;

/// <summary>A button with a text and its shadow; the shadow's colour follows the state.</summary>
public class ButtonWithText : SimpleButton
{
    public LocalizedText? text;
    public LocalizedText? shadowText;
    public Color activeShadowColor;
    public Color inactiveShadowColor;

    public void SetText(LocalizationKeys key)
    {
        text?.SetValue(key);
        shadowText?.SetValue(key);
    }

    public void SetText(string value)
    {
        text?.SetValue(value);
        shadowText?.SetValue(value);
    }

    protected override void State_onChangeState(ButtonState previous, ButtonState next)
    {
        // The base call swaps the sprite and the clickability; only the shadow is handled here,
        // and ButtonState.None leaves its colour as it was.
        base.State_onChangeState(previous, next);
        if (shadowText is null)
            return;
        if (next == ButtonState.Active)
            shadowText.Color = activeShadowColor;
        else if (next == ButtonState.Inactive)
            shadowText.Color = inactiveShadowColor;
    }
}
