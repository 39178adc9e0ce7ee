using System.Runtime.InteropServices;

namespace Hotelier.Engine.Raylib;

/// <summary>What draws the window, asked of OpenGL once its context is current.</summary>
internal static partial class GraphicsDriver
{
    private const uint Renderer = 0x1F01;

    /// <summary>The renderer's name, or null where it cannot be asked.</summary>
    public static string? Name()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            return Marshal.PtrToStringUTF8(glGetString(Renderer));
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Mesa's and other software rasterisers, which draw on the processor.</summary>
    public static bool IsSoftware(string? name) =>
        name is not null && (name.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
            || name.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || name.Contains("swrast", StringComparison.OrdinalIgnoreCase)
            || name.Contains("SwiftShader", StringComparison.OrdinalIgnoreCase));

    [LibraryImport("libGL.so.1")]
    private static partial IntPtr glGetString(uint name);
}
