/*
 * Lists the tone shapes a clip can use, written as names in JSON.
 */
using System.Text.Json.Serialization;

namespace Hotelier.Engine.Audio;

[JsonConverter(typeof(JsonStringEnumConverter<AudioWaveform>))]
public enum AudioWaveform
{
    Sine,
    Triangle,
    Square,
    Sawtooth,
    Noise,
}
