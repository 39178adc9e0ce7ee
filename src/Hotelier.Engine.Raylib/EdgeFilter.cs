using System.Numerics;
using System.Text;
using Hotelier.Engine.Logging;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Hotelier.Engine.Raylib;

/// <summary>
/// Smooths the edges of the world after it is drawn: the world goes into an offscreen image of
/// the window's size, which is copied to the window through a filter that blends across the
/// edges it finds and leaves flat areas as they are. Far cheaper than multisampling under a
/// software rasteriser; the interface is drawn after it, sharp.
/// </summary>
internal sealed class EdgeFilter : IDisposable
{
    // Local contrast under which a pixel is left alone: most of a frame is flat colour.
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        const vec3 weights = vec3(0.299, 0.587, 0.114);
        void main()
        {
            vec4 middle = texture(texture0, fragTexCoord);
            float m = dot(middle.rgb, weights);
            float nw = dot(texture(texture0, fragTexCoord + vec2(-1.0, -1.0) * texel).rgb, weights);
            float ne = dot(texture(texture0, fragTexCoord + vec2(1.0, -1.0) * texel).rgb, weights);
            float sw = dot(texture(texture0, fragTexCoord + vec2(-1.0, 1.0) * texel).rgb, weights);
            float se = dot(texture(texture0, fragTexCoord + vec2(1.0, 1.0) * texel).rgb, weights);
            float lowest = min(m, min(min(nw, ne), min(sw, se)));
            float highest = max(m, max(max(nw, ne), max(sw, se)));
            if (highest - lowest < max(0.04, highest * 0.125))
            {
                finalColor = middle;
                return;
            }
            // Along the edge: across the steepest change of brightness, turned a quarter.
            vec2 along = vec2((sw + se) - (nw + ne), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            along = clamp(along / (min(abs(along.x), abs(along.y)) + reduce), -8.0, 8.0) * texel;
            vec3 near = 0.5 * (texture(texture0, fragTexCoord - along / 6.0).rgb + texture(texture0, fragTexCoord + along / 6.0).rgb);
            vec3 wide = 0.5 * near + 0.25 * (texture(texture0, fragTexCoord - along * 0.5).rgb + texture(texture0, fragTexCoord + along * 0.5).rgb);
            float w = dot(wide, weights);
            finalColor = vec4(w < lowest || w > highest ? near : wide, 1.0);
        }
        """;

    private RenderTexture2D image;
    private Shader shader;
    private int texelAt = -1;
    private bool failed;

    /// <summary>Starts drawing the world offscreen; false (draw straight to the window) when the filter is not available.</summary>
    public bool Begin()
    {
        if (failed || !Ready(GetScreenWidth(), GetScreenHeight()))
            return false;
        BeginTextureMode(image);
        return true;
    }

    /// <summary>Copies the world to the window through the filter; call inside the window's drawing.</summary>
    public unsafe void End()
    {
        EndTextureMode();
        var size = new Vector2(image.Texture.Width, image.Texture.Height);
        var texel = new Vector2(1f / size.X, 1f / size.Y);
        SetShaderValue(shader, texelAt, &texel, ShaderUniformDataType.Vec2);
        BeginShaderMode(shader);
        // The image's rows run bottom up, so it is read upside down.
        DrawTextureRec(image.Texture, new Rectangle(0f, 0f, size.X, -size.Y), Vector2.Zero, new RlColor(255, 255, 255, 255));
        EndShaderMode();
    }

    public void Dispose()
    {
        if (image.Id != 0)
            UnloadRenderTexture(image);
        image = default;
        if (shader.Id != 0)
            UnloadShader(shader);
        shader = default;
    }

    private unsafe bool Ready(int width, int height)
    {
        if (shader.Id == 0)
        {
            var code = Encoding.UTF8.GetBytes(Fragment + "\0");
            fixed (byte* fragment = code)
                shader = LoadShaderFromMemory(null, (sbyte*)fragment);
            if (!IsShaderValid(shader))
                return Fail("the edge filter did not compile");
            texelAt = GetShaderLocation(shader, "texel");
        }
        if (width == image.Texture.Width && height == image.Texture.Height)
            return true;
        if (image.Id != 0)
            UnloadRenderTexture(image);
        image = LoadRenderTexture(width, height);
        if (!IsRenderTextureValid(image))
            return Fail($"no offscreen image of {width} x {height}");
        SetTextureFilter(image.Texture, TextureFilter.Bilinear);
        return true;
    }

    private bool Fail(string why)
    {
        failed = true;
        Dispose();
        Log.Warning($"Edges are drawn without smoothing: {why}.");
        return false;
    }
}
