using System.Numerics;
using Hotelier.Engine.Effects;
using Raylib_cs;

namespace Hotelier.Engine.Raylib;

/// <summary>
/// Particles as small flat squares turned to face the camera, unlit, in one batch after the
/// see-through shapes: four vertices each, so thousands cost next to nothing.
/// </summary>
internal static class ParticleDrawer
{
    public static void Draw(MeshBatch batch, IReadOnlyList<ParticleEmitter> emitters, ViewPose view, in ViewFrustum frustum)
    {
        // The view's columns are the camera's right and up in the world.
        var view3 = view.View;
        var right = new Vector3(view3.M11, view3.M21, view3.M31);
        var up = new Vector3(view3.M12, view3.M22, view3.M32);
        var any = false;
        foreach (var emitter in emitters)
        {
            foreach (ref readonly var particle in emitter.Particles)
            {
                var half = particle.Size * 0.5f;
                if (half <= 0f || particle.Color.W <= 0.004f || !frustum.Intersects(particle.Position, half))
                    continue;
                if (!any)
                {
                    // Facing the camera, a square's winding depends on nothing worth working out; draw both sides.
                    Rlgl.DisableBackfaceCulling();
                    Rlgl.DisableDepthMask();
                    any = true;
                }
                var x = right * half;
                var y = up * half;
                var p = particle.Position;
                batch.AddQuad(p - x - y, p + x - y, p + x + y, p - x + y, Pack(particle.Color));
            }
        }
        if (!any)
            return;
        batch.Flush();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Bytes in memory order r, g, b, a, as the batch's colours are.</summary>
    private static uint Pack(Vector4 color) =>
        (uint)ColorConvert.ToByte(color.W) << 24 | (uint)ColorConvert.ToByte(color.Z) << 16
        | (uint)ColorConvert.ToByte(color.Y) << 8 | ColorConvert.ToByte(color.X);
}
