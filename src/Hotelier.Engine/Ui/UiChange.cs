using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Ui;

/// <summary>Setters of what the layout reads: a real change marks the canvas above for its next layout.</summary>
internal static class UiChange
{
    public static void Set<T>(Component owner, ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Touch(owner);
    }

    // A component still being set up before it joins its object has no canvas to tell yet.
    public static void Touch(Component owner) => (owner.Object as SceneObject)?.Transform.TouchLayout();
}
