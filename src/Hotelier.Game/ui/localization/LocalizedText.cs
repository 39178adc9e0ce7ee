using System.Globalization;
using Hotelier.Engine;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;
using Hotelier.Game.Services.Sdk;

namespace Hotelier.Game.Ui.Localization;

/// <summary>
/// Every text of the interface goes through this: a message of a key, in the player's language,
/// or a plain value, with numbered placeholders filled from parameters. A key the publisher has
/// no message for leaves the field as it was.
/// </summary>
public sealed class LocalizedText : Component
{
    public LocalizationKeys key;
    public bool isUpperCase;
    public string? specialFormat;
    public Label text = null!;

    public string Text
    {
        get => text.Text;
        set => text.Text = value;
    }

    public Color Color
    {
        get => text.Color;
        set => text.Color = value;
    }

    public float FontSize
    {
        get => text.FontSize;
        set => text.FontSize = value;
    }

    public string? Font
    {
        get => text.Font;
        set => text.Font = value;
    }

    public int Length => text.Length;

    /// <summary>The key's message, or the empty text when the publisher has none.</summary>
    public static string GetLocalizedText(LocalizationKeys key)
    {
        var name = key.ToString();
        return key != LocalizationKeys.None && Velnor.hasLocalizedMessage(name) ? Velnor.getLocalizedString(name) : "";
    }

    public void SetValue(LocalizationKeys key) => SetValue(key, Array.Empty<string>());

    public void SetValue(LocalizationKeys key, params string[] parameters)
    {
        this.key = key;
        ShowKey(parameters);
    }

    public void SetValue(LocalizationKeys key, params int[] parameters) => SetValue(key, ToText(parameters));

    /// <summary>The stored key's message with these parameters.</summary>
    public void SetValue(string[] parameters) => ShowKey(parameters);

    public void SetValue(int[] parameters) => ShowKey(ToText(parameters));

    /// <summary>A plain text, not a key.</summary>
    public void SetValue(string value) => Show(value, []);

    public void SetValue(string value, string[] parameters) => Show(value, parameters);

    public void SetValue(string value, int[] parameters) => Show(value, ToText(parameters));

    public void SetFormat(string? format) => specialFormat = format;

    protected override void Awake()
    {
        text ??= GetComponent<Label>()!;
        if (key != LocalizationKeys.None)
            ShowKey([]);
    }

    private void ShowKey(IReadOnlyList<string> parameters)
    {
        if (key == LocalizationKeys.None)
            return;
        var name = key.ToString();
        if (Velnor.hasLocalizedMessage(name))
            Show(Velnor.getLocalizedString(name), parameters);
    }

    private void Show(string message, IReadOnlyList<string> parameters) =>
        text.Text = LocalizedFormat.Compose(message ?? "", parameters, specialFormat, isUpperCase);

    private static string[] ToText(int[] parameters) =>
        Array.ConvertAll(parameters, p => p.ToString(CultureInfo.InvariantCulture));
}
