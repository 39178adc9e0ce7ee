namespace Hotelier.Engine.Ui;

/// <summary>Text metrics of the font in use; the window backend supplies the real one.</summary>
public interface ITextMeasurer
{
    /// <summary>Width of one line of text at a font size, in the same units as the size.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Distance between the tops of two lines at a font size.</summary>
    float LineHeight(float fontSize);
}
