/*
 * Checks how messages are composed and how a text component applies them. The theories call
 * LocalizedFormat directly with a message, parameters and an optional format. The last test goes
 * through LocalizedText, whose key and parameters can be changed separately.
 */
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;
using Hotelier.Game.Ui;
using Hotelier.Game.Ui.Localization;

namespace Hotelier.Game.Tests.Ui.Localization;

public sealed class LocalizedTextTests
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Each {n} takes the next number, so the first becomes {0}. A stray brace leaves the message
    /// unfilled but numbered, and both "/n" and a backslash with n turn into line breaks.
    /// </summary>
    [Theory]
    [InlineData("You have {n} coins", new[] { "5" }, "You have 5 coins")]
    [InlineData("You have {n} coins", new string[0], "You have {0} coins")]
    [InlineData("Save 50% {", new string[0], "Save 50% {")]
    [InlineData("Save {n}% now {", new[] { "50" }, "Save {0}% now {")]
    [InlineData("Bonus } {n}", new[] { "7" }, "Bonus } {0}")]
    [InlineData("Line one/nLine two\\nthree", new string[0], "Line one\nLine two\nthree")]
    public void Messages_fill_their_placeholders_and_a_malformed_one_shows_as_it_stands(string message, string[] parameters, string shown)
    {
        Assert.Equal(shown, LocalizedFormat.Compose(message, parameters, null, false));
    }

    [Fact]
    public void Placeholders_past_the_tenth_are_numbered_in_full()
    {
        // Twelve placeholders are numbered 0 to 11, so the last two need two digits.
        var message = string.Join(" ", Enumerable.Repeat("{n}", 12));
        var parameters = Enumerable.Range(1, 12).Select(i => "p" + i).ToArray();

        Assert.Equal(string.Join(" ", parameters), LocalizedFormat.Compose(message, parameters, null, false));
    }

    /// <summary>
    /// The message fills {0} and the parameters follow from {1}: "{0}: {1}" with "3" gives "Level
    /// up: 3". A malformed format is shown itself, without the message.
    /// </summary>
    [Theory]
    [InlineData("<{0}>", new string[0], "<Level up>")]
    [InlineData("{0}: {1}", new[] { "3" }, "Level up: 3")]
    [InlineData("{0} {", new string[0], "{0} {")]
    public void A_special_format_wraps_the_message(string format, string[] parameters, string shown)
    {
        // Upper case applies to the whole result, so the rows can be written in normal case and
        // raised here.
        Assert.Equal(shown.ToUpperInvariant(), LocalizedFormat.Compose("Level up", parameters, format, isUpperCase: true));
    }

    [Fact]
    public void A_key_shows_its_message_and_a_key_without_one_leaves_the_field_alone()
    {
        var text = Text(LocalizationKeys.settings_popup_sound);
        Assert.Equal("Sound", text.Text);

        text.SetValue(LocalizationKeys.ui_level, 7);
        Assert.Equal("Level 7", text.Text);
        // Parameters alone reuse the key set last, here ui_level.
        text.SetValue(new[] { 8 });
        Assert.Equal("Level 8", text.Text);

        text.SetValue((LocalizationKeys)9999);
        Assert.Equal("Level 8", text.Text);
        // The key without a message has replaced ui_level although the text stayed; otherwise this
        // would read "Level 9".
        text.SetValue(new[] { "9" });
        Assert.Equal("Level 8", text.Text);
        Assert.Equal("", LocalizedText.GetLocalizedText((LocalizationKeys)9999));

        text.SetValue("plain {n}", new[] { "text" });
        Assert.Equal("plain text", text.Text);
    }

    private static LocalizedText Text(LocalizationKeys key)
    {
        var obj = new SceneObject("Text");
        var label = obj.AddComponent<Label>(l => l.Text = "before");
        // Label and key are set in the setup callback, so the message is in place when
        // AddComponent returns. The label starts as "before" to make that visible.
        return obj.AddComponent<LocalizedText>(t =>
        {
            t.text = label;
            t.key = key;
        });
    }
}
