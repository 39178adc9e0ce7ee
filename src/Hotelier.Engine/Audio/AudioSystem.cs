/*
 * Keeps one list of sounding voices for a runtime and mirrors its changes to the backend. Audio
 * sources start and stop voices through it, while Step, registered for the audio part of the
 * frame, advances their clocks, moves spatial ones and retires those that have finished. Backend
 * calls go through Call, which logs exceptions, so the list and timing do not depend on the device
 * working.
 */
using Hotelier.Engine.Logging;
using Hotelier.Engine.Loop;

namespace Hotelier.Engine.Audio;

/// <summary>
/// The runtime's playing voices: it times them in game seconds, ends the ones that ran
/// out and passes every start, change and stop to the backend.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<AudioVoice> voices = [];
    private readonly FrameTime time;
    private int nextId;

    private AudioSystem(Runtime runtime)
    {
        time = runtime.Time;
        runtime.AddSystem(FrameSystem.Audio, Step);
    }

    public static AudioSystem Of(Runtime runtime) => runtime.GetSystem(static r => new AudioSystem(r));

    /// <summary>Set by the host before anything plays.</summary>
    public IAudioBackend Backend { get; set; } = new RecordingAudioBackend();

    public IReadOnlyList<AudioVoice> Voices => voices;

    internal AudioVoice Start(AudioClip clip, AudioSource source, float volume, bool loop, bool oneShot)
    {
        // Pitch, loop and spatial are copied from the source here, so changing them there later
        // does not affect this voice.
        var voice = new AudioVoice(++nextId, clip, source, oneShot)
        {
            Volume = volume,
            Pitch = source.Pitch,
            Loop = loop,
            Spatial = source.Spatial,
            Position = source.Transform.Position,
        };
        voices.Add(voice);
        Call(voice, VoiceCall.Start);
        return voice;
    }

    internal void Update(AudioVoice voice) => Call(voice, VoiceCall.Update);

    internal void Stop(AudioVoice voice)
    {
        // Removing first makes a second stop of the same voice harmless: the backend hears of it
        // once.
        if (voices.Remove(voice))
            Call(voice, VoiceCall.Stop);
    }

    internal void StopAll(AudioSource source)
    {
        // Runs backwards because Stop removes the current entry, which shifts only those already
        // visited; Step does likewise.
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].Source == source)
                Stop(voices[i]);
        }
    }

    private void Step()
    {
        var delta = time.DeltaTime;
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            voice.Elapsed += delta;
            if (voice.Spatial && voice.Source is { } source && source.Transform.Position != voice.Position)
            {
                voice.Position = source.Transform.Position;
                Update(voice);
            }
            // A 0.2 s clip at pitch 2 lasts 0.1 s; with steps of 0.016 s it ends on the seventh,
            // at 0.112 s.
            if (!voice.Loop && voice.Elapsed >= voice.Length)
            {
                Stop(voice);
                // Lets the source clear its playing voice; it ignores one-shots and voices it has
                // since replaced.
                voice.Source?.VoiceEnded(voice);
            }
        }
    }

    private void Call(AudioVoice voice, VoiceCall call)
    {
        try
        {
            switch (call)
            {
                case VoiceCall.Start:
                    Backend.Start(voice);
                    break;
                case VoiceCall.Update:
                    Backend.Update(voice);
                    break;
                default:
                    Backend.Stop(voice);
                    break;
            }
        }
        catch (Exception ex)
        {
            // A sound device fault must not stop the frame; the voice is timed as if it played.
            Log.Exception(ex, $"the audio backend with '{voice.Clip.Name}'");
        }
    }

    private enum VoiceCall
    {
        Start,
        Update,
        Stop,
    }
}
