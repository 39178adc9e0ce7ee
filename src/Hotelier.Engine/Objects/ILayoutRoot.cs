namespace Hotelier.Engine.Objects;

/// <summary>An object whose layout depends on everything under it (an interface canvas): told when any of it changes.</summary>
internal interface ILayoutRoot
{
    void InvalidateLayout();
}
