/*
 * Unconstrained, the default value, leaves that axis's size untouched.
 */
namespace Hotelier.Engine.Ui;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
