namespace Hotelier.Engine.Rendering;

public enum PrimitiveShape
{
    Box,
    Sphere,

    /// <summary>Upright along y; Size.X and Size.Z are the diameters.</summary>
    Cylinder,

    /// <summary>Upright along y with round ends; Size.Y is the full height.</summary>
    Capsule,

    /// <summary>A flat square facing up, Size.X by Size.Z.</summary>
    Plane,

    /// <summary>Upright, the tip at the top.</summary>
    Cone,
}
