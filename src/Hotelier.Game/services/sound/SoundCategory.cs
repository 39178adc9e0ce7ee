/*
 * Separates effects from music, so that SoundService can switch and level each group.
 */
using System.Text.Json.Serialization;
using Hotelier.Game.Data;

namespace Hotelier.Game.Services.Sound;

[JsonConverter(typeof(NameOrNumberEnumConverter<SoundCategory>))]
public enum SoundCategory
{
    None = 0,
    Sound = 1,
    Music = 2,
}
