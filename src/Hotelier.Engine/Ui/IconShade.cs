using System.Text.Json.Serialization;

namespace Hotelier.Engine.Ui;

/// <summary>Which shade of the image's colour a part of an icon takes.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<IconShade>))]
public enum IconShade
{
    Main,
    Dark,
    Light,
}
