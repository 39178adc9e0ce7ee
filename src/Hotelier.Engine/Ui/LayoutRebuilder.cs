using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Ui;

/// <summary>Layouts run before input and before drawing each frame; this runs them now for code that needs fresh sizes.</summary>
public static class LayoutRebuilder
{
    public static void ForceRebuildLayoutImmediate(Component element) => UiSystem.For(element.Object.Runtime).UpdateLayout();
}
