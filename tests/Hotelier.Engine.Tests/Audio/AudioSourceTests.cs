/*
 * Plays clips on an AudioSource and reads the result from a recording backend, which lists the
 * voices playing now and, separately, those ever started. Time moves only with the host's steps,
 * so a test can look just before and just after a clip ends.
 */
using Hotelier.Engine.Audio;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    private static readonly AudioClip Coin = new() { Name = "coin", Frequency = 1200f, Duration = 0.5f };
    private static readonly AudioClip Tune = new() { Name = "tune", Duration = 2f, Notes = [0f, 4f, 7f] };

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 0.25f)]
    public void A_clip_plays_for_its_length_at_the_source_pitch_and_then_ends_on_the_backend(float pitch, float seconds)
    {
        var host = new HeadlessHost();
        var backend = (RecordingAudioBackend)AudioSystem.Of(host.Runtime).Backend;
        var source = new SceneObject("Sound").AddComponent<AudioSource>(s =>
        {
            s.Clip = Coin;
            s.Pitch = pitch;
        });

        source.Play();
        // Looks 0.05 seconds before the end and then 0.05 after it. At pitch 2 the 0.5-second clip
        // lasts 0.25 seconds, so the checks fall at 0.2 and 0.3.
        host.StepSeconds(seconds - 0.05f);
        Assert.True(source.IsPlaying);
        Assert.Equal(["coin"], backend.Playing.Select(v => v.Clip.Name));

        host.StepSeconds(0.1f);
        Assert.False(source.IsPlaying);
        Assert.Empty(backend.Playing);
        Assert.Equal(pitch, backend.Started.Single().Pitch);
    }

    [Fact]
    public void A_looping_clip_plays_until_stopped_and_switching_the_source_off_silences_its_one_shots()
    {
        var host = new HeadlessHost();
        var backend = (RecordingAudioBackend)AudioSystem.Of(host.Runtime).Backend;
        var source = new SceneObject("Music").AddComponent<AudioSource>(s =>
        {
            s.Clip = Tune;
            s.Loop = true;
        });

        source.Play();
        // Two and a half passes of the 2-second tune.
        host.StepSeconds(5f);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Empty(backend.Playing);

        source.Play();
        source.PlayOneShot(Coin, 0.5f);
        // The one-shot gets a voice of its own beside the tune, with its own volume.
        Assert.Equal([1f, 0.5f], backend.Playing.Select(v => v.Volume));
        source.Object.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Empty(backend.Playing);
        // Playing again after Stop starts a new voice, hence the second tune.
        Assert.Equal(["tune", "tune", "coin"], backend.Started.Select(v => v.Clip.Name));
    }
}
