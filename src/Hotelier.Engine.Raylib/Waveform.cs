/*
 * Offers five wave shapes to choose from; Sine is the zero default.
 */
namespace Hotelier.Engine.Raylib;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}
