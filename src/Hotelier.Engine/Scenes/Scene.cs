using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Scenes;

/// <summary>A named set of root objects, loaded and unloaded together.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }
    public bool IsLoaded { get; internal set; }
    public IReadOnlyList<SceneObject> RootObjects => roots;

    /// <summary>Finds an object by a path of names from a root, such as "Reception/Desk/Zone".</summary>
    public SceneObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in roots)
        {
            if (root.Name != rootName)
                continue;
            if (slash < 0)
                return root;
            var found = root.Transform.Find(path[(slash + 1)..]);
            if (found is not null)
                return found.Object;
        }
        return null;
    }

    public override string ToString() => Name;

    internal void AddRoot(SceneObject obj)
    {
        if (!roots.Contains(obj))
            roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    internal int IndexOfRoot(SceneObject obj) => roots.IndexOf(obj);
}
