/*
 * Gives every behaviour its link to a scene object, its enabled switch and its lifecycle hooks.
 * Lookups, transform and name are forwarded to the owning object, so they need Object to be
 * assigned first. The engine drives the protected hooks through internal Invoke wrappers, while
 * the internal flags hold lifecycle state per component. Flipping Enabled hands the component to
 * the runtime's lifecycle.
 */
using Hotelier.Engine.Loop;

namespace Hotelier.Engine.Objects;

/// <summary>
/// Behaviour attached to a scene object. Override only the hooks you need: the loop
/// calls a hook only on types that override it.
/// </summary>
public abstract class Component
{
    /// <summary>
    /// Starts true, so assigning true to a fresh component returns early in the setter and triggers
    /// nothing.
    /// </summary>
    private bool enabled = true;

    /// <summary>
    /// Null until engine code assigns it, despite the non-nullable type; until then Transform, Name
    /// or a change of Enabled throws.
    /// </summary>
    public SceneObject Object { get; internal set; } = null!;
    public Transform Transform => Object.Transform;
    public string Name => Object.Name;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledCalled { get; set; }
    internal bool MarkedForDestroy { get; set; }
    internal bool IsDestroyedInternal { get; set; }

    /// <summary>True once the component was destroyed; destroyed components are never called again.</summary>
    public bool IsDestroyed => IsDestroyedInternal;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            // Stored before the refresh, so anything reading Enabled or IsActiveAndEnabled during
            // it sees the new value.
            enabled = value;
            Object.Runtime.Lifecycle.RefreshEnabled(this);
            Object.Transform.TouchLayout();
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyedInternal && Object.ActiveInHierarchy;

    public CancellationToken DestroyCancellationToken => Object.DestroyCancellationToken;

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => Object.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Object.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => Object.GetComponentInParent<T>();
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => Object.GetComponentsInChildren<T>(includeInactive);

    /// <summary>
    /// The base bodies are empty, so a direct override need not call base.
    /// </summary>
    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationFocus(bool focused) { }
    protected virtual void OnApplicationQuit() { }

    /// <summary>
    /// Protected hooks cannot be called from outside the class hierarchy; these wrappers dispatch
    /// virtually, so InvokeOnEnable on a NavSurface registers it with its NavWorld.
    /// </summary>
    internal void InvokeAwake() => Awake();
    internal void InvokeOnEnable() => OnEnable();
    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeFixedUpdate() => FixedUpdate();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeOnDisable() => OnDisable();
    internal void InvokeOnDestroy() => OnDestroy();
    internal void InvokeApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void InvokeApplicationFocus(bool focused) => OnApplicationFocus(focused);
    internal void InvokeApplicationQuit() => OnApplicationQuit();

    /// <summary>
    /// Tolerates a missing Object, so an unattached NavSurface prints as "NavSurface on ''".
    /// </summary>
    public override string ToString() => $"{GetType().Name} on '{Object?.Name}'";
}
