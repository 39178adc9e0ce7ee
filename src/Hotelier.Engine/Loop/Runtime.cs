using Hotelier.Engine.Assets;
using Hotelier.Engine.Input;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Prefs;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Scenes;
using Hotelier.Engine.Tasks;

namespace Hotelier.Engine.Loop;

/// <summary>
/// One running game: its objects, scenes, clock, routines and systems, advanced a frame
/// at a time by a host. Components reach it through <see cref="Current"/>.
/// </summary>
public sealed class Runtime
{
    [ThreadStatic] private static Runtime? current;

    // One slot per system, run in the order FrameOrder declares.
    private readonly Action?[] systems = new Action?[Enum.GetValues<FrameSystem>().Length];
    private readonly Dictionary<Type, object> services = [];
    private double fixedAccumulator;

    public Runtime(IClock? clock = null, int seed = 12345)
    {
        Clock = clock ?? new SystemClock();
        Random = new GameRandom(seed);
        Time = new FrameTime();
        Lifecycle = new Lifecycle();
        Context = new FrameSynchronizationContext();
        Scheduler = new FrameScheduler(Time, Context);
        Input = new InputState();
        Scenes = new SceneManager(this);
        Assets = new AssetStore(this);
    }

    /// <summary>The runtime of the calling thread; hosts make theirs current, and every frame sets it.</summary>
    public static Runtime Current => current ?? throw new InvalidOperationException("No runtime is running on this thread.");

    public static bool HasCurrent => current is not null;

    public IClock Clock { get; set; }
    public GameRandom Random { get; }
    public FrameTime Time { get; }
    public Lifecycle Lifecycle { get; }
    public FrameScheduler Scheduler { get; }
    public FrameSynchronizationContext Context { get; }
    public InputState Input { get; }
    public SceneManager Scenes { get; }
    public AssetStore Assets { get; }
    public IInputSource? InputSource { get; set; }

    /// <summary>The preference store; changes go to a background write at the end of any frame that made them, and are flushed on quit.</summary>
    public PrefStore? Prefs { get; set; }
    public bool IsPaused { get; private set; }

    /// <summary>Whether the window has the keyboard and mouse; a desktop window can lose them without pausing.</summary>
    public bool IsFocused { get; private set; } = true;
    public bool QuitRequested { get; private set; }

    public event Action? Quitting;

    /// <summary>Makes this the current runtime of the calling thread.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Engine-level systems (physics, tweens, UI) register once and are found by type.</summary>
    public T GetSystem<T>(Func<Runtime, T> create) where T : class
    {
        if (services.TryGetValue(typeof(T), out var existing))
            return (T)existing;
        var made = create(this);
        services[typeof(T)] = made;
        return made;
    }

    public T? FindSystem<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Gives a system its place in the frame, declared in <see cref="FrameOrder"/>; each place holds one system.</summary>
    public void AddSystem(FrameSystem system, Action run)
    {
        ArgumentNullException.ThrowIfNull(run);
        if (systems[(int)system] is not null)
            throw new InvalidOperationException($"The {system} place of the frame already has a system.");
        systems[(int)system] = run;
    }

    /// <summary>One frame, in the order <see cref="FrameOrder"/> sets out.</summary>
    public void Frame(float unscaledDelta)
    {
        var previousContext = SynchronizationContext.Current;
        var previousRuntime = current;
        current = this;
        SynchronizationContext.SetSynchronizationContext(Context);
        try
        {
            Advance(unscaledDelta);

            Input.BeginFrame();
            try
            {
                InputSource?.Poll(Input);
            }
            catch (Exception ex)
            {
                // A pointer listener's fault must not cost the frame.
                Log.Exception(ex, "pointer input");
            }
            RunStage(FrameStage.Input);

            Lifecycle.RunStarts();
            RunFixedSteps();

            Lifecycle.RunStarts();
            Lifecycle.RunUpdates();
            Scheduler.RunFrame();
            RunStage(FrameStage.Frame);
            Context.Pump();

            RunStage(FrameStage.Tweens);
            Lifecycle.RunLateUpdates();
            RunStage(FrameStage.Late);

            Scheduler.RunEndOfFrame();
            Context.Pump();
            Lifecycle.FlushDestroyed();
            RunStage(FrameStage.EndOfFrame);
            Prefs?.SaveInBackground();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previousContext);
            current = previousRuntime ?? this;
        }
    }

    /// <summary>Runs a routine on the loop's context, as if started from a frame hook.</summary>
    public Task Run(Func<Task> routine)
    {
        var previousContext = SynchronizationContext.Current;
        var previousRuntime = current;
        current = this;
        SynchronizationContext.SetSynchronizationContext(Context);
        try
        {
            var task = routine();
            task.Forget();
            return task;
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previousContext);
            current = previousRuntime ?? this;
        }
    }

    // The window host calls these every frame; the broadcasts live in their own methods because a
    // lambda's captured state is allocated on entry to the method that holds it, change or not.
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        BroadcastPause(paused);
    }

    public void SetFocused(bool focused)
    {
        if (IsFocused == focused)
            return;
        IsFocused = focused;
        BroadcastFocus(focused);
    }

    private void BroadcastPause(bool paused) =>
        Lifecycle.Broadcast(c => c.InvokeApplicationPause(paused), "OnApplicationPause", Scenes.AllRoots());

    private void BroadcastFocus(bool focused) =>
        Lifecycle.Broadcast(c => c.InvokeApplicationFocus(focused), "OnApplicationFocus", Scenes.AllRoots());

    /// <summary>Tells every component and system that the game ends; the host stops after this frame.</summary>
    public void Quit()
    {
        if (QuitRequested)
            return;
        QuitRequested = true;
        var previousRuntime = current;
        current = this;
        try
        {
            Lifecycle.Broadcast(static c => c.InvokeApplicationQuit(), "OnApplicationQuit", Scenes.AllRoots());
            try
            {
                Quitting?.Invoke();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "quit handlers");
            }
            Prefs?.SaveIfDirty();
        }
        finally
        {
            current = previousRuntime ?? this;
        }
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in Scenes.AllRoots())
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (var root in Scenes.AllRoots())
            root.CollectInChildren(result, includeInactive);
        return result;
    }

    private void Advance(float unscaledDelta)
    {
        if (!float.IsFinite(unscaledDelta) || unscaledDelta < 0f)
            unscaledDelta = 0f;
        var clamped = Math.Min(unscaledDelta, Time.MaximumDeltaTime);
        Time.FrameCount++;
        Time.UnscaledDeltaTime = unscaledDelta;
        Time.UnscaledTime += unscaledDelta;
        Time.DeltaTime = clamped * Time.TimeScale;
        Time.Time += Time.DeltaTime;
        fixedAccumulator += Time.DeltaTime;
    }

    private void RunFixedSteps()
    {
        var step = Time.FixedDeltaTime;
        if (step <= 0f)
            return;
        Time.InFixedStep = true;
        try
        {
            // Small epsilon so 0.02 s of frames adds up to a step despite float rounding.
            while (fixedAccumulator + 1e-7 >= step)
            {
                fixedAccumulator -= step;
                Lifecycle.RunFixedUpdates();
                RunStage(FrameStage.PhysicsStep);
            }
        }
        finally
        {
            Time.InFixedStep = false;
        }
    }

    private void RunStage(FrameStage stage)
    {
        // By index: a foreach over the read-only list would allocate an enumerator per stage and frame.
        var order = FrameOrder.In(stage);
        for (var i = 0; i < order.Count; i++)
        {
            var system = order[i];
            if (systems[(int)system] is not { } run)
                continue;
            try
            {
                run();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"the {system} system");
            }
        }
    }
}
