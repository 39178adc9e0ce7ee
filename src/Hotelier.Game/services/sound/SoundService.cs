/*
 * Makes one object per sound from a template and keeps it in activeSounds under its type until the
 * sound ends or is stopped. Stop only queues wrappers; Tick, run by the time service, queues those
 * that ended, then takes the whole queue out of activeSounds and destroys it. Queued wrappers
 * already count as gone for limits, volume changes and the music lookup. Volume follows the
 * category's switch and level together, for sounds that play and for those started later. A music
 * change builds on this: level to zero, wait, stop, level back, play.
 */
using System.Numerics;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tweens;
using Hotelier.Game.Core.Cameras;
using Hotelier.Game.Core.Storage.Prefs;
using Hotelier.Game.Core.Timing;
using Hotelier.Game.Core.Utilities;
using Hotelier.Game.Data;

namespace Hotelier.Game.Services.Sound;

/// <summary>
/// Plays the sound effects and the music: one object per playing sound under a persistent
/// root, an overlap limit per type, removal when a sound ends, and the player's switches.
/// </summary>
public sealed class SoundService
{
    /// <summary>Seconds between the start of the old track's fade and the new track.</summary>
    public const float MusicGap = 0.4f;

    /// <summary>
    /// Tick drops a type once its list is empty. A stopped wrapper stays listed until the next
    /// Tick, so counts have to skip queued ones.
    /// </summary>
    private readonly Dictionary<SoundType, List<SoundWrapper>> activeSounds = [];
    /// <summary>
    /// Removal waits here for Tick, so stopping a sound never changes a list that is being
    /// enumerated.
    /// </summary>
    private readonly List<(SoundType Type, SoundWrapper Wrapper)> listForDestroy = [];
    private readonly Dictionary<SoundCategory, bool> stateByCategory = [];
    /// <summary>
    /// Holds a category only after a level was set for it; without an entry, sounds use their own
    /// initialVolume.
    /// </summary>
    private readonly Dictionary<SoundCategory, float> levelByCategory = [];
    private readonly HashSet<SoundType> reportedMissing = [];
    private readonly Transform soundsRoot;
    private readonly SoundData data;
    private readonly PrefsBool isSoundEnabled = new("IsSoundEnabled", true);
    private readonly PrefsBool isMusicEnabled = new("IsMusicEnabled", true);
    private CameraController? cameraController;
    private Sequence? musicChange;

    /// <summary>Takes the sound data from the game data's sound asset; the root must outlive hotel scenes.</summary>
    public SoundService(TimeService timeService, SoundData data, Transform soundsRoot)
    {
        this.data = data;
        this.soundsRoot = soundsRoot;
        var assets = soundsRoot.Object.Runtime.Assets;
        // A template already registered under this key wins; the built-in one is only the
        // fallback.
        if (!assets.TryGetTemplate(data.soundTemplate, out _))
            assets.RegisterTemplate(data.soundTemplate, SoundWrapper.Build);
        timeService.SubscribeOnUpdate(Tick, TimeService.UpdateType.Default);
        stateByCategory[SoundCategory.Sound] = isSoundEnabled.Value;
        stateByCategory[SoundCategory.Music] = isMusicEnabled.Value;
    }

    /// <summary>The open hotel; sounds placed in the world play only while one is bound.</summary>
    public GameSession? GameSession { get; set; }

    public bool IsSoundEnabled => isSoundEnabled.Value;

    public bool IsMusicEnabled => isMusicEnabled.Value;

    public SoundWrapper? Play(SoundType type)
    {
        var info = data.GetAudio(type);
        if (info is null)
        {
            // Add returns true only the first time, so a missing sound is logged once per type
            // however often it is asked for.
            if (reportedMissing.Add(type))
                Log.Warning($"No sound info for {type}; it plays nothing.");
            return null;
        }
        // Only effects are refused when switched off. Music is still created, muted further down,
        // so that switching it on can make the running track audible.
        if (info.category == SoundCategory.Sound && !IsOn(SoundCategory.Sound))
            return null;
        // With the default maxSoundsCount of 3, a fourth overlapping call returns null. The first
        // sound passes whatever the limit says, because the check needs at least one playing.
        var playing = PlayingCount(type);
        if (playing > 0 && (!info.allowMultiple || playing >= info.maxSoundsCount))
            return null;

        var wrapper = soundsRoot.Object.Runtime.Assets.GetTemplate(data.soundTemplate).Instantiate(soundsRoot).GetComponent<SoundWrapper>();
        if (wrapper is null)
        {
            Log.Error($"Sound template '{data.soundTemplate}' has no {nameof(SoundWrapper)}.");
            return null;
        }
        wrapper.Play(info);
        if (!activeSounds.TryGetValue(type, out var list))
            activeSounds[type] = list = [];
        list.Add(wrapper);
        // A switch or level set while nothing of the category played still applies to what starts now.
        if (!IsOn(info.category))
            wrapper.SetVolume(0f, true);
        else if (levelByCategory.TryGetValue(info.category, out var level))
            wrapper.SetVolume(MathF.Min(level, wrapper.initialVolume), true);
        return wrapper;
    }

    /// <summary>Plays at a world point the hotel's camera sees; elsewhere, or with no hotel open, nothing.</summary>
    public SoundWrapper? PlayAtPosition(SoundType type, Vector3 position)
    {
        // Visibility is tested before anything is made, so a sound out of view uses up no place in
        // the overlap limit.
        if (GameSession is null || GameSession.IsDestroyed || ActiveCamera() is not { } camera || !VisibilityHelper.IsVisible(position, camera))
            return null;
        var wrapper = Play(type);
        if (wrapper is not null)
            wrapper.Transform.Position = position;
        return wrapper;
    }

    public void Stop(SoundType type)
    {
        if (!activeSounds.TryGetValue(type, out var list))
            return;
        foreach (var wrapper in list)
            Queue(type, wrapper);
    }

    /// <summary>
    /// Stops this one sound and leaves others of its type playing; null, or a type with nothing
    /// active, is ignored.
    /// </summary>
    public void Stop(SoundWrapper? wrapper)
    {
        if (wrapper is not null && activeSounds.ContainsKey(wrapper.Type))
            Queue(wrapper.Type, wrapper);
    }

    public void ChangeSoundAvailability(bool on)
    {
        if (isSoundEnabled.Value == on)
            return;
        isSoundEnabled.Value = on;
        UpdateCategoryState(SoundCategory.Sound, on);
    }

    public void ChangeMusicAvailability(bool on)
    {
        if (isMusicEnabled.Value == on)
            return;
        isMusicEnabled.Value = on;
        UpdateCategoryState(SoundCategory.Music, on);
    }

    /// <summary>
    /// Changes the running state only; the two Change methods also store the player's choice and
    /// then call this.
    /// </summary>
    public void UpdateCategoryState(SoundCategory category, bool on)
    {
        stateByCategory[category] = on;
        foreach (var wrapper in Playing(category))
        {
            // Switching off mutes instead of stopping, so a looping track keeps running and is
            // heard again when switched on.
            if (!on)
                wrapper.SetVolume(0f, true);
            else
                wrapper.SetVolume(levelByCategory.TryGetValue(category, out var level) ? MathF.Min(level, wrapper.initialVolume) : wrapper.initialVolume, true);
        }
    }

    public void UpdateCategotyLevel(SoundCategory category, float level)
    {
        levelByCategory[category] = level;
        // The level is stored even while the category is off, but the volumes stay at zero;
        // UpdateCategoryState applies it on switching back.
        if (!IsOn(category))
            return;
        // The level is a ceiling, not a factor: at level 0.5 a sound designed at 0.8 fades to 0.5,
        // while one designed at 0.3 stays at 0.3.
        foreach (var wrapper in Playing(category))
            wrapper.SetVolume(MathF.Min(level, wrapper.initialVolume), false);
    }

    public SoundType GetActiveMusicType()
    {
        foreach (var (type, list) in activeSounds)
        {
            // Wrappers in one list share a type, so the first stands for the list. A queued one is
            // skipped, which lets a track just stopped no longer count as current.
            if (list.Count > 0 && list[0].Category == SoundCategory.Music && !IsQueued(list[0]))
                return type;
        }
        return SoundType.None;
    }

    /// <summary>Fades the current music out, waits a moment, then starts the new one at its own volume.</summary>
    public void ChangeBackgroundMusic(SoundType type)
    {
        // A newer request replaces one still waiting, otherwise both tracks would be started in
        // turn.
        musicChange?.Kill();
        var current = GetActiveMusicType();
        var sequence = new Sequence().WithTarget(this);
        if (current != SoundType.None)
        {
            sequence.AppendCallback(() => UpdateCategotyLevel(SoundCategory.Music, 0f));
            // The gap of 0.4 seconds outlasts the wrapper's 0.3 second fade, so the old track is
            // silent before it is stopped.
            sequence.AppendInterval(MusicGap);
        }
        sequence.AppendCallback(() =>
        {
            // Looked up again here because the track may have changed or ended during the gap.
            // When there is none, None is passed and no list is found.
            Stop(GetActiveMusicType());
            // The old track is queued for removal by now, so the level comes back for the new one only.
            if (current != SoundType.None)
                UpdateCategotyLevel(SoundCategory.Music, 1f);
            Play(type);
        });
        musicChange = sequence;
    }

    /// <summary>
    /// A category with no stored state counts as on.
    /// </summary>
    private bool IsOn(SoundCategory category) => !stateByCategory.TryGetValue(category, out var on) || on;

    private int PlayingCount(SoundType type)
    {
        if (!activeSounds.TryGetValue(type, out var list))
            return 0;
        var count = 0;
        foreach (var wrapper in list)
        {
            if (!IsQueued(wrapper))
                count++;
        }
        return count;
    }

    /// <summary>
    /// Evaluated lazily over the live lists, so callers may change volumes in the loop but must not
    /// start a sound there.
    /// </summary>
    private IEnumerable<SoundWrapper> Playing(SoundCategory category)
    {
        foreach (var list in activeSounds.Values)
        {
            foreach (var wrapper in list)
            {
                if (wrapper.Category == category && !wrapper.IsDestroyed && !IsQueued(wrapper))
                    yield return wrapper;
            }
        }
    }

    private bool IsQueued(SoundWrapper wrapper)
    {
        foreach (var entry in listForDestroy)
        {
            if (entry.Wrapper == wrapper)
                return true;
        }
        return false;
    }

    private void Queue(SoundType type, SoundWrapper wrapper)
    {
        if (!IsQueued(wrapper))
            listForDestroy.Add((type, wrapper));
    }

    /// <summary>
    /// Runs in two passes because removing from activeSounds or its lists while enumerating them
    /// would throw. The first pass only queues ended sounds; the second removes and destroys them
    /// along with those stopped since the last tick.
    /// </summary>
    private void Tick(float deltaTime)
    {
        foreach (var (type, list) in activeSounds)
        {
            foreach (var wrapper in list)
            {
                if (!wrapper.IsPlaying)
                    Queue(type, wrapper);
            }
        }
        for (var i = listForDestroy.Count - 1; i >= 0; i--)
        {
            var (type, wrapper) = listForDestroy[i];
            if (activeSounds.TryGetValue(type, out var list))
            {
                list.Remove(wrapper);
                if (list.Count == 0)
                    activeSounds.Remove(type);
            }
            SceneObject.Destroy(wrapper.Object);
        }
        listForDestroy.Clear();
    }

    private Engine.Cameras.Camera? ActiveCamera()
    {
        // Cached because searching the scene for each positioned sound would be wasteful; searched
        // again once the found controller is destroyed.
        if (cameraController is null || cameraController.IsDestroyed)
            cameraController = soundsRoot.Object.Runtime.FindObjectOfType<CameraController>();
        return cameraController?.Camera;
    }
}
