using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Ui;

namespace Hotelier.Game.Ui.Kit;

/// <summary>
/// One look of an image: the icon drawn (none draws the image's shape), its colour and a tilt
/// in degrees. Our pictures are vector glyphs, so a "sprite" is this recipe rather than a bitmap.
/// </summary>
public readonly record struct UiSprite(string? Icon, Color Color, float Angle = 0f)
{
    public static UiSprite Shape(Color color) => new(null, color);

    public void ApplyTo(Image image)
    {
        image.Icon = Icon;
        image.Color = Color;
        image.Transform.LocalRotation = Rotation;
    }

    /// <summary>Whether the image shows this look now.</summary>
    public bool IsOn(Image image) =>
        image.Icon == Icon && image.Color == Color && MathF.Abs(Quaternion.Dot(image.Transform.LocalRotation, Rotation)) > 0.9999f;

    private Quaternion Rotation => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Angle * MathEx.Deg2Rad);
}
