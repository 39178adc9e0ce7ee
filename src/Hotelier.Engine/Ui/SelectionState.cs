/*
 * Distinguishes three states, with Normal as the zero default value.
 */
namespace Hotelier.Engine.Ui;

public enum SelectionState
{
    Normal,
    Pressed,
    Disabled,
}
