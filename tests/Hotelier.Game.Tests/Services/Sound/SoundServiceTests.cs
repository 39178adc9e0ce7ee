/*
 * Checks which sounds may play, how loud they are and when they end, by reading the recording
 * audio backend. Most tests build a service from a few made-up sound entries, start sounds, move
 * the host's time on and look at the volume or at what is still playing. Volume depends on the
 * entry's own volume, the category's level and its on/off switch, and several tests change these
 * in different orders to show which one wins.
 */
using System.Numerics;
using Hotelier.Engine.Audio;
using Hotelier.Engine.Cameras;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Prefs;
using Hotelier.Engine.Tests;
using Hotelier.Game.Core.Cameras;
using Hotelier.Game.Core.Timing;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Sound;

namespace Hotelier.Game.Tests.Services.Sound;

public sealed class SoundServiceTests
{
    private readonly HeadlessHost host = new();
    private readonly SceneObject root;

    public SoundServiceTests()
    {
        root = new SceneObject("Sounds");
        root.KeepAcrossScenes();
    }

    private RecordingAudioBackend Backend => (RecordingAudioBackend)AudioSystem.Of(host.Runtime).Backend;

    [Fact]
    public void The_shipped_sound_data_covers_every_type_and_gives_each_hotel_a_theme()
    {
        var data = host.Runtime.Assets.LoadNow<SoundData>(SoundData.Address);

        foreach (var type in Enum.GetValues<SoundType>().Where(t => t != SoundType.None))
            Assert.True(data.GetAudio(type)?.clip is { Duration: > 0f }, $"{type} has no clip");
        // The count of distinct clip names must equal the number of entries, so two entries
        // sharing a clip fail here.
        Assert.Equal(data.infos.Count, data.infos.Select(i => i.clip!.Name).Distinct().Count());
        Assert.Equal(SoundType.bg_music_halloween, data.GetMusicByHotel(HotelId.Hotel_Halloween));
        Assert.Equal(SoundType.bg_music, data.GetMusicByHotel(HotelId.Hotel_2));
        Assert.All(data.infos.Where(i => i.category == SoundCategory.Music), i => Assert.True(i.isLoop));
    }

    /// <summary>
    /// The helper leaves the per-type maximum at its default, which lets three coins overlap and
    /// returns null for the fourth. The paying sound has multiple set to false, so its second
    /// request is refused while the first plays. That leaves 3 + 1 = 4 playing.
    /// </summary>
    [Fact]
    public void Overlap_is_capped_per_type_and_a_single_sound_does_not_stack()
    {
        var service = Service(Info(SoundType.fundraising_once_1, 0.2f), Info(SoundType.depositing_money, 1f, loop: true, multiple: false));

        var coins = Enumerable.Range(0, 4).Select(_ => service.Play(SoundType.fundraising_once_1)).ToList();
        var paying = service.Play(SoundType.depositing_money);

        Assert.Equal(3, coins.Count(c => c is not null));
        Assert.Null(coins[3]);
        Assert.NotNull(paying);
        Assert.Null(service.Play(SoundType.depositing_money));
        Assert.Equal(4, Backend.Playing.Count);
    }

    /// <summary>
    /// Both clips last 0.1 s, so after 0.15 s only the loop flag explains why one is gone and the
    /// other still plays.
    /// </summary>
    [Fact]
    public void A_one_shot_goes_the_frame_after_it_ends_and_a_loop_plays_until_stopped()
    {
        var service = Service(Info(SoundType.button, 0.1f), Info(SoundType.cleaning_process, 0.1f, loop: true));
        var click = service.Play(SoundType.button)!;
        var brush = service.Play(SoundType.cleaning_process)!;

        host.StepSeconds(0.15f);
        Assert.True(click.IsDestroyed);
        Assert.True(brush.IsPlaying);

        host.StepSeconds(2f);
        service.Stop(SoundType.cleaning_process);
        // Stop does not destroy the object at once; that happens in the next step, so a caller may
        // still hold a live reference for the rest of the frame.
        Assert.False(brush.IsDestroyed);
        host.Step();

        Assert.True(brush.IsDestroyed);
        Assert.Empty(Backend.Playing);
        Assert.Equal(SoundType.None, service.GetActiveMusicType());
    }

    [Fact]
    public void Switches_are_saved_and_music_plays_silently_while_off()
    {
        var first = Service(Music(SoundType.bg_music, 0.6f));
        first.ChangeMusicAvailability(false);
        first.ChangeSoundAvailability(false);
        Assert.Equal(0, Preferences.GetInt("IsMusicEnabled", 1));
        Assert.Equal(0, Preferences.GetInt("IsSoundEnabled", 1));

        // A second service is built after the switches were saved, so it has to pick up the off
        // state from the preferences.
        var service = Service(Music(SoundType.bg_music, 0.6f), Info(SoundType.button, 1f));
        service.ChangeBackgroundMusic(SoundType.bg_music);
        host.Step();
        var music = Assert.Single(Backend.Playing);
        // Music that is switched off still runs at volume 0, while an ordinary sound is refused
        // outright. This is what lets the music be heard again without being restarted.
        Assert.Equal(0f, music.Volume);
        Assert.Null(service.Play(SoundType.button));

        // The level-up popup raises the music level: the player's switch still wins.
        service.UpdateCategotyLevel(SoundCategory.Music, 1f);
        host.StepSeconds(0.5f);
        Assert.Equal(0f, music.Volume);

        service.ChangeMusicAvailability(true);
        // Checked without a step, so switching back on must restore the volume at once rather than
        // fade it in.
        Assert.Equal(0.6f, music.Volume);
    }

    /// <summary>
    /// The level is raised while nothing is playing, so the off state has to be applied when the
    /// new track starts and not only to tracks already running.
    /// </summary>
    [Fact]
    public void Music_switched_off_between_tracks_keeps_the_next_track_silent()
    {
        var service = Service(Music(SoundType.bg_music, 0.6f), Music(SoundType.bg_music_halloween, 0.6f));
        service.UpdateCategoryState(SoundCategory.Music, false);
        service.UpdateCategotyLevel(SoundCategory.Music, 1f);

        var track = service.Play(SoundType.bg_music_halloween)!;

        Assert.Equal(0f, track.Volume);
    }

    /// <summary>
    /// The old track is partly faded at 0.15 s, silent but still the active one at 0.35 s, and
    /// replaced by 0.45 s. The new track then starts at its own 0.4 and not at the old 0.6.
    /// </summary>
    [Fact]
    public void A_music_change_fades_the_old_track_out_before_the_new_one_starts_at_its_own_volume()
    {
        var service = Service(Music(SoundType.bg_music, 0.6f), Music(SoundType.bg_music_halloween, 0.4f));
        service.ChangeBackgroundMusic(SoundType.bg_music);
        host.Step();
        var old = Assert.Single(Backend.Playing);

        service.ChangeBackgroundMusic(SoundType.bg_music_halloween);
        host.StepSeconds(0.15f);
        Assert.InRange(old.Volume, 0.05f, 0.5f);
        host.StepSeconds(0.2f);
        Assert.Equal(0f, old.Volume);
        Assert.Equal(SoundType.bg_music, service.GetActiveMusicType());

        host.StepSeconds(0.1f);

        var now = Assert.Single(Backend.Playing);
        Assert.Equal("bg_music_halloween", now.Clip.Name);
        Assert.Equal(0.4f, now.Volume);
        Assert.Equal(SoundType.bg_music_halloween, service.GetActiveMusicType());
    }

    /// <summary>
    /// A level works as a ceiling and not as a multiplier: 0.2 on a track designed at 0.5 gives
    /// 0.2, where multiplying would give 0.1. A level of 1 gives 0.5 again.
    /// </summary>
    [Fact]
    public void Levels_never_raise_a_sound_above_its_designed_volume()
    {
        var service = Service(Music(SoundType.bg_music, 0.5f));
        var music = service.Play(SoundType.bg_music)!;
        service.UpdateCategotyLevel(SoundCategory.Music, 0.2f);
        host.StepSeconds(0.4f);
        Assert.Equal(0.2f, music.Volume, 3);

        service.UpdateCategoryState(SoundCategory.Music, false);
        // Sets the level while the category is off, so switching it on must use the new level and
        // not the 0.2 from before.
        service.UpdateCategotyLevel(SoundCategory.Music, 1f);
        service.UpdateCategoryState(SoundCategory.Music, true);

        Assert.Equal(0.5f, music.Volume);
    }

    [Fact]
    public void A_sound_without_info_is_logged_once_and_plays_nothing()
    {
        // With no entries at all, both requests return null, but only the first may write a
        // warning.
        var service = Service();
        using var log = new LogCapture(nameof(SoundType.reception_bell), LogLevel.Warning);

        Assert.Null(service.Play(SoundType.reception_bell));
        Assert.Null(service.Play(SoundType.reception_bell));

        Assert.Single(log.Lines);
    }

    /// <summary>
    /// With the camera left at its starting pose, the three points lie 10 units ahead, 10 units
    /// behind, and 10 ahead but 40 to the side, which is out of view.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(40f, 0f, 10f, false)]
    public void A_sound_in_the_world_plays_only_where_the_hotel_camera_looks(float x, float y, float z, bool heard)
    {
        var service = Service(Info(SoundType.car_motion, 1f));
        var rig = new SceneObject("Camera");
        rig.AddComponent<CameraController>(c => c.camera = rig.AddComponent<Camera>());
        // This point is straight ahead of the camera, so the null comes from the game session not
        // being set yet.
        Assert.Null(service.PlayAtPosition(SoundType.car_motion, Vector3.UnitZ * 10f));
        service.GameSession = new SceneObject("Hotel_1").AddComponent<GameSession>();

        var car = service.PlayAtPosition(SoundType.car_motion, new Vector3(x, y, z));

        Assert.Equal(heard, car is not null);
        if (car is not null)
            Assert.Equal(new Vector3(x, y, z), car.Transform.Position);
    }

    /// <summary>
    /// Each call builds a separate service with its own time service and sound data, under the
    /// shared root. What carries over between two services in one test is the saved preferences.
    /// </summary>
    private SoundService Service(params SoundInfo[] infos) =>
        new(new TimeService(), new SoundData { infos = [.. infos] }, root.Transform);

    private static SoundInfo Info(SoundType type, float seconds, bool loop = false, bool multiple = true) => new()
    {
        key = type,
        clip = new AudioClip { Name = type.ToString(), Duration = seconds },
        isLoop = loop,
        allowMultiple = multiple,
    };

    /// <summary>
    /// The 8 s clip outlasts the time that passes in the music tests, so no track reaches its end
    /// there. The limit of one matches the rule that a track does not stack.
    /// </summary>
    private static SoundInfo Music(SoundType type, float volume) => new()
    {
        key = type,
        category = SoundCategory.Music,
        clip = new AudioClip { Name = type.ToString(), Duration = 8f },
        volume = volume,
        isLoop = true,
        allowMultiple = false,
        maxSoundsCount = 1,
    };
}
