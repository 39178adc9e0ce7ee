using System.Numerics;

namespace Hotelier.Engine.Raylib;

/// <summary>
/// One warm sun from above-left and a soft sky-to-ground ambient, applied per vertex on the CPU.
/// Faces turned from the sun still get the ambient, so nothing goes black.
/// </summary>
internal sealed class Lighting
{
    // Towards the sun: up, to the screen's left (-x seen from the cameras behind the player) and a little towards the viewer.
    private readonly Vector3 toSun = Vector3.Normalize(new Vector3(-0.55f, 1f, -0.35f));
    private readonly Vector3 sun = new(0.32f, 0.29f, 0.24f);
    private readonly Vector3 sky = new(0.78f, 0.79f, 0.84f);
    private readonly Vector3 ground = new(0.64f, 0.60f, 0.58f);

    public Vector3 Shade(Vector3 normal)
    {
        var diffuse = MathF.Max(0f, Vector3.Dot(normal, toSun));
        var ambient = Vector3.Lerp(ground, sky, normal.Y * 0.5f + 0.5f);
        return ambient + sun * diffuse;
    }
}
