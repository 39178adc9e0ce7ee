using Hotelier.Engine.Objects;

namespace Hotelier.Engine.Ui;

/// <summary>Clips everything below its element to the element's rectangle, for drawing and for the pointer.</summary>
public sealed class RectMask : Component
{
}
