/*
 * Ties a name, components and a transform into one node of a scene tree, and keeps the node's
 * scene and its active state in step with its parents. Parent links live in the transform, which
 * calls back here after a move so that the scene's root list and the active flag follow. Waking,
 * enabling and queued destruction are handed to the runtime's lifecycle, so these methods mostly
 * record state and notify it. Destruction has two stages: a mark when it is asked for, then a
 * separate step that sets the destroyed flag and cancels the token.
 */
using Hotelier.Engine.Loop;
using Hotelier.Engine.Scenes;

namespace Hotelier.Engine.Objects;

/// <summary>An object in a scene: a name, an active flag, a transform, components and children.</summary>
public sealed class SceneObject
{
    /// <summary>
    /// Kept in the order of adding, so a lookup by type returns the earliest match.
    /// </summary>
    private readonly List<Component> components = [];
    /// <summary>
    /// Stays null until somebody asks for the token, so objects nobody watches allocate no source.
    /// </summary>
    private CancellationTokenSource? destroyTokenSource;
    /// <summary>
    /// The object's own wish only; it takes effect while all ancestors are active too.
    /// </summary>
    private bool activeSelf = true;

    /// <summary>Creates an object in the active scene, or under a parent when one is given.</summary>
    public SceneObject(string name = "Object", Transform? parent = null)
        : this(Runtime.Current, name, parent)
    {
    }

    public SceneObject(Runtime runtime, string name, Transform? parent = null)
    {
        Runtime = runtime;
        Name = name;
        Transform = new Transform(this);
        if (parent is not null)
        {
            Transform.SetParent(parent, worldPositionStays: false);
        }
        else
        {
            // Without a parent, SetParent is not called, so the new root must be attached to a
            // scene here.
            runtime.Scenes.AttachRoot(this, runtime.Scenes.ActiveScene);
        }
        // The flag starts out false and a root has not passed through RefreshActive, so it is set
        // here; a child copies its parent's state.
        ActiveInHierarchy = parent?.Object.ActiveInHierarchy ?? true;
    }

    public Runtime Runtime { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => components;

    /// <summary>The scene holding this object's root.</summary>
    public Scene? Scene => Transform.Parent is null ? RootScene : Transform.Parent.Object.Scene;

    /// <summary>
    /// Meaningful for roots only: OnParentChanged clears it once the object has a parent, and Scene
    /// then climbs to the root for the answer.
    /// </summary>
    internal Scene? RootScene { get; set; }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; private set; }
    internal bool MarkedForDestroy { get; set; }

    /// <summary>Fires when the object is destroyed; routines bound to the object end with it.</summary>
    public CancellationToken DestroyCancellationToken
    {
        get
        {
            // A source made after destruction would never be cancelled, so late callers get a
            // token that has already fired.
            if (IsDestroyed)
                return new CancellationToken(canceled: true);
            destroyTokenSource ??= new CancellationTokenSource();
            return destroyTokenSource.Token;
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        // The old hierarchy state is taken before the change, so RefreshActive can tell whether
        // hooks are due. Under an inactive parent it is false before and after, and only
        // ActiveSelf changes.
        var was = ActiveInHierarchy;
        activeSelf = value;
        RefreshActive(was);
        Transform.TouchLayout();
    }

    /// <summary>Set on an object whose layout depends on all under it; see <see cref="ILayoutRoot"/>.</summary>
    internal ILayoutRoot? LayoutRoot { get; set; }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component whose fields are set by <paramref name="init"/> before it wakes.</summary>
    public T AddComponent<T>(Action<T> init) where T : Component, new()
    {
        var component = new T();
        // This runs before the component has its Object, so the callback can set fields but cannot
        // rely on the owner.
        init(component);
        return AddComponent(component);
    }

    /// <summary>
    /// The type must derive from Component, or the cast throws.
    /// </summary>
    public Component AddComponent(Type type) =>
        AddComponent((Component)(Activator.CreateInstance(type)
            ?? throw new InvalidOperationException($"Cannot create component {type.Name}.")));

    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add {typeof(T).Name} to destroyed object '{Name}'.");
        // The owner is set and the component listed before the lifecycle hears of it, so code run
        // from there can already reach the object and its siblings.
        component.Object = this;
        components.Add(component);
        Runtime.Lifecycle.ComponentAdded(component);
        Transform.TouchLayout();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            // T may be an interface, as the test is a plain type match. Destroyed components can
            // still be listed and are skipped; those only marked for destruction are still found.
            if (component is T match && !component.IsDestroyedInternal)
                return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // On false the out value is null in spite of its non-null type.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var result = new List<T>();
        CollectComponents(result);
        return result;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object hides its whole subtree, since nothing below it can be active in the
        // hierarchy.
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        // Depth first: one child's whole branch is searched before the next child, so a deep match
        // in the first branch beats a shallow one in the second.
        foreach (var child in Transform.Children)
        {
            var found = child.Object.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // The search starts at this object itself and ignores active flags.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.Object.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Marks the object for destruction; it takes effect at the end of the frame.</summary>
    public static void Destroy(SceneObject? target)
    {
        if (target is null || target.IsDestroyed || target.MarkedForDestroy)
            return;
        // The mark makes repeated calls harmless: the object is queued once.
        target.MarkedForDestroy = true;
        target.Runtime.Lifecycle.QueueDestroy(target);
    }

    public static void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyedInternal || component.MarkedForDestroy)
            return;
        component.MarkedForDestroy = true;
        // The runtime is reached through the owner, so the component must have been added to an
        // object.
        component.Object.Runtime.Lifecycle.QueueDestroy(component);
    }

    /// <summary>Keeps a root object alive across single scene loads.</summary>
    public void KeepAcrossScenes()
    {
        // Only roots belong to a scene directly, so a child is detached first, keeping its world
        // pose. That puts it in the active scene until the next call attaches it to the kept one.
        if (Transform.Parent is not null)
            Transform.SetParent(null);
        Runtime.Scenes.AttachRoot(this, Runtime.Scenes.KeptScene);
    }

    public override string ToString() => Name;

    /// <summary>
    /// Appends to the caller's list, so one list can gather a whole subtree without being cleared.
    /// </summary>
    internal void CollectComponents<T>(List<T> into) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyedInternal)
                into.Add(match);
        }
    }

    internal void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        CollectComponents(into);
        foreach (var child in Transform.Children)
            child.Object.CollectInChildren(into, includeInactive);
    }

    /// <summary>
    /// Called by SetParent once the new link is in place. An object is listed as a scene root or
    /// has a parent, not both; a destroyed object that loses its parent is not attached to a scene
    /// again.
    /// </summary>
    internal void OnParentChanged()
    {
        if (Transform.Parent is null)
        {
            if (RootScene is null && !IsDestroyed)
                Runtime.Scenes.AttachRoot(this, Runtime.Scenes.ActiveScene);
        }
        else if (RootScene is not null)
        {
            RootScene.RemoveRoot(this);
            RootScene = null;
        }
    }

    /// <summary>Recomputes the hierarchy flag for this object and below, raising enable/disable hooks.</summary>
    internal void RefreshActive(bool wasActiveInHierarchy)
    {
        var now = activeSelf && (Transform.Parent?.Object.ActiveInHierarchy ?? true);
        // Both tests are needed: the caller's earlier value may equal the new one while the stored
        // flag still differs.
        if (now == wasActiveInHierarchy && now == ActiveInHierarchy)
            return;
        ActiveInHierarchy = now;
        if (now != wasActiveInHierarchy)
        {
            // Copied because the hooks may add or remove components during the loop.
            foreach (var component in components.ToArray())
                Runtime.Lifecycle.RefreshEnabled(component);
        }
        // Each child compares against its own old flag, so a branch that is switched off by itself
        // stays inactive and the walk stops there. The copy allows hooks to reparent children.
        foreach (var child in Transform.Children.ToArray())
            child.Object.RefreshActive(child.Object.ActiveInHierarchy);
    }

    internal void RemoveComponent(Component component)
    {
        // Only unlinks the component; no lifecycle hook is raised from here.
        components.Remove(component);
        Transform.TouchLayout();
    }

    internal void MarkDestroyed()
    {
        // Set before cancelling, so callbacks that look at the object already see it as destroyed.
        IsDestroyed = true;
        Transform.TouchLayout();
        if (destroyTokenSource is not null)
        {
            try
            {
                destroyTokenSource.Cancel();
            }
            catch (AggregateException ex)
            {
                // Cancel gathers exceptions thrown by callbacks into one; logging it lets the
                // caller's destruction work go on.
                Hotelier.Engine.Logging.Log.Exception(ex, $"destroy callbacks of '{Name}'");
            }
        }
    }
}
