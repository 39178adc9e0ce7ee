/*
 * Selects which size component, X or Y, RectTransform.SetSizeWithCurrentAnchors changes.
 */
namespace Hotelier.Engine.Ui;

public enum RectAxis
{
    Horizontal,
    Vertical,
}
