using System.Numerics;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Assets;

/// <summary>A recipe for an object tree, instantiated as often as needed.</summary>
public sealed class Template(string key, Func<Transform?, SceneObject> build)
{
    public string Key { get; } = key;

    /// <summary>Builds a copy under the parent; its components wake after the whole tree is built.</summary>
    public SceneObject Instantiate(Transform? parent = null)
    {
        using (Runtime.Current.Lifecycle.BeginBuild())
            return build(parent);
    }

    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        using (Runtime.Current.Lifecycle.BeginBuild())
        {
            var made = build(parent);
            made.Transform.SetPositionAndRotation(position, rotation);
            return made;
        }
    }

    public override string ToString() => Key;
}
