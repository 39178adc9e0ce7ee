/*
 * Names the colours that the interface's builders and templates share, each made once from a hex
 * string, with WithAlpha for the see-through ones.
 */
using Hotelier.Engine;

namespace Hotelier.Game.Ui.Kit;

/// <summary>The interface's colours: bright, toy-like, never pure black.</summary>
public static class UiPalette
{
    public static readonly Color Ink = Color.FromHex("#2B3250");
    public static readonly Color InkSoft = Color.FromHex("#6B7391");
    /// <summary>
    /// UiBuild.Text outlines its labels with this, and the timer card uses it at 0.4 alpha behind
    /// its bar, so a change reaches both.
    /// </summary>
    public static readonly Color Outline = Color.FromHex("#1E2440");
    public static readonly Color Panel = Color.FromHex("#FFFFFF");
    public static readonly Color PanelTint = Color.FromHex("#EEF3FB");
    public static readonly Color Backdrop = Color.FromHex("#101426").WithAlpha(0.6f);
    /// <summary>
    /// Repeats Outline's hex value instead of referring to it, so a change to Outline does not
    /// carry over here.
    /// </summary>
    public static readonly Color HudPill = Color.FromHex("#1E2440").WithAlpha(0.45f);

    /// <summary>Buy.</summary>
    public static readonly Color Green = Color.FromHex("#4CC95E");

    /// <summary>Act.</summary>
    public static readonly Color Blue = Color.FromHex("#3FA2F2");

    /// <summary>Not allowed.</summary>
    public static readonly Color Grey = Color.FromHex("#B4BCCB");

    public static readonly Color Red = Color.FromHex("#FF6167");
    /// <summary>
    /// The middle colour of the timer bar between Green and Red, and also the colour of the target
    /// pointer's tip and icon.
    /// </summary>
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color Orange = Color.FromHex("#FF9F43");
    public static readonly Color Purple = Color.FromHex("#9D6DE0");
    public static readonly Color Cash = Color.FromHex("#5BCB6A");
    public static readonly Color Sky = Color.FromHex("#7CC8F7");
    public static readonly Color Peach = Color.FromHex("#FFC9A8");
    public static readonly Color Mint = Color.FromHex("#A8E6CF");
}
