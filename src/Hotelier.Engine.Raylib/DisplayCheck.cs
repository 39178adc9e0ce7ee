using System.Runtime.InteropServices;

namespace Hotelier.Engine.Raylib;

/// <summary>
/// Whether a window can open here. The window library crashes the process when it finds no
/// display, so the host asks first and says why instead.
/// </summary>
internal static class DisplayCheck
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate nint OpenDisplay(nint name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int CloseDisplay(nint display);

    /// <summary>Why no window can open, or null when a display is there (or cannot be asked about).</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        // The window library speaks X11 only; a Wayland desktop serves it through XWayland's DISPLAY.
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "DISPLAY is not set";
        return CanReachX11() ? null : $"the X display \"{display}\" cannot be reached";
    }

    private static bool CanReachX11()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library))
            return true;
        try
        {
            if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
                return true;
            var connection = Marshal.GetDelegateForFunctionPointer<OpenDisplay>(open)(0);
            if (connection == 0)
                return false;
            Marshal.GetDelegateForFunctionPointer<CloseDisplay>(close)(connection);
            return true;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }
}
