using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Physics;
using Hotelier.Engine.Tweens;
using Hotelier.Game.Data;

namespace Hotelier.Game.World.Zones;

/// <summary>
/// A trigger area on the floor that fills while a character stands in it and reports when
/// full. Leaving stops the fill and keeps the progress for the next visit.
/// </summary>
public class ActivateZone : Component, ITriggerListener
{
    public bool isForPlayerOnly;
    public Collider? triggerZone;

    /// <summary>Unscaled seconds between the first entry and the start of the fill.</summary>
    public float delay = 1f;

    /// <summary>The fill rate in whole fills per second.</summary>
    public float timeToActivate = 1f;

    public BaseObject? linkedObject;

    protected readonly List<InteractionWithZone> characters = new();
    protected float currentTimeToActivate;
    protected Tween? delayStartTween;
    protected Tween? fillTween;
    protected float progress;
    private bool isDraining;

    public event Action? OnActivated;

    public event Action? OnStopActivate;

    public string TargetId => linkedObject?.id ?? "";

    public bool IsActivated { get; protected set; }

    public bool HasPlayer
    {
        get
        {
            foreach (var marker in characters)
            {
                if (marker.IsPlayer)
                    return true;
            }
            return false;
        }
    }

    public int CharactersCount => characters.Count;

    /// <summary>The fill level, 0 to 1.</summary>
    public float Progress => progress;

    /// <summary>The rate in use; kinds set their own (a cleaner's speed).</summary>
    public float CurrentTimeToActivate
    {
        get => currentTimeToActivate;
        set => currentTimeToActivate = value;
    }

    public virtual void OnTriggerEnter(Collider other)
    {
        if (!TryGetMarker(other, out var marker) || characters.Contains(marker))
            return;
        characters.Add(marker);
        if (characters.Count == 1)
            StartActivate();
    }

    public virtual void OnTriggerExit(Collider other)
    {
        if (other.Object.GetComponent<InteractionWithZone>() is { } marker)
            RemoveCharacter(marker);
    }

    protected override void Awake()
    {
        triggerZone ??= GetComponent<Collider>();
        if (triggerZone is not null)
            triggerZone.Enabled = true;
        currentTimeToActivate = timeToActivate;
    }

    /// <summary>A character destroyed or switched off inside counts as having left.</summary>
    protected override void Update()
    {
        for (var i = characters.Count - 1; i >= 0 && i < characters.Count; i--)
        {
            var marker = characters[i];
            if (marker.IsDestroyed || !marker.Object.ActiveInHierarchy)
                RemoveCharacter(marker);
        }
    }

    /// <summary>A zone switched off hears no exits; the physics step reports who is inside when it is back.</summary>
    protected override void OnDisable()
    {
        if (characters.Count == 0)
            return;
        characters.Clear();
        if (IsActivated)
            StopActivate();
    }

    /// <summary>The marker on the collider's object, when it counts for this zone.</summary>
    protected bool TryGetMarker(Collider other, out InteractionWithZone marker)
    {
        marker = other.Object.GetComponent<InteractionWithZone>()!;
        return marker is not null && (!isForPlayerOnly || marker.IsPlayer);
    }

    protected virtual void RemoveCharacter(InteractionWithZone marker)
    {
        if (characters.Remove(marker) && characters.Count == 0)
            StopActivate();
    }

    /// <summary>Whether a stopped fill runs back to nothing (stands, round zones) rather than waiting for the next visit.</summary>
    protected virtual bool DrainsWhenStopped => false;

    /// <summary>Takes a leaving character off; true when it counted and nobody is left.</summary>
    protected bool LastOneLeft(InteractionWithZone marker) =>
        (!isForPlayerOnly || marker.IsPlayer) && characters.Remove(marker) && characters.Count == 0;

    protected virtual void StartActivate()
    {
        KillDrain();
        IsActivated = true;
        if (delay > 0f)
            delayStartTween = Tween.DelayedCall(delay, Activate).IgnoreTimeScale().BindTo(this);
        else
            Activate();
    }

    protected virtual void StopActivate()
    {
        var from = progress;
        delayStartTween?.Kill();
        delayStartTween = null;
        fillTween?.Kill();
        fillTween = null;
        IsActivated = false;
        OnStopActivate?.Invoke();
        if (DrainsWhenStopped)
            Drain(from);
    }

    protected virtual void Activate()
    {
        delayStartTween = null;
        if (!(currentTimeToActivate > 0f) || !float.IsFinite(currentTimeToActivate))
        {
            // A zero rate would otherwise complete at once.
            Log.Warning($"Zone '{Object.Name}' has the fill rate {currentTimeToActivate}; it does not fill.");
            return;
        }
        var duration = (1f - progress) / currentTimeToActivate;
        if (!(duration > 0.0001f))
        {
            OnComplete();
            return;
        }
        fillTween = Tween.Value(progress, 1f, duration, OnActivateProgress).BindTo(this).OnComplete(FillEnded);
    }

    protected virtual void OnActivateProgress(float value) => progress = value;

    protected virtual void OnComplete()
    {
        progress = 0f;
        IsActivated = false;
        RaiseActivated();
    }

    protected void RaiseActivated() => OnActivated?.Invoke();

    /// <summary>Runs the progress back to nothing at the zone's rate, showing each step.</summary>
    private void Drain(float from)
    {
        if (!(from > 0f) || !(currentTimeToActivate > 0f))
            return;
        isDraining = true;
        fillTween = Tween.Value(from, 0f, from / currentTimeToActivate, OnActivateProgress).BindTo(this).OnComplete(DrainEnded);
    }

    protected void KillDrain()
    {
        if (!isDraining)
            return;
        fillTween?.Kill();
        fillTween = null;
        isDraining = false;
    }

    private void DrainEnded()
    {
        fillTween = null;
        isDraining = false;
    }

    private void FillEnded()
    {
        fillTween = null;
        OnComplete();
    }
}
