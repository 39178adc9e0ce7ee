using Hotelier.Engine.Logging;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Hotelier.Engine.Raylib;

internal static class Screenshot
{
    /// <summary>Saves what has been drawn so far this frame as a PNG; false (and a log line) when it could not be written.</summary>
    public static bool Save(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            Rlgl.DrawRenderBatchActive();
            var image = LoadImageFromScreen();
            var ok = ExportImage(image, full);
            UnloadImage(image);
            if (ok)
                Log.Info($"Screenshot saved to {full}");
            else
                Log.Error($"The screenshot could not be written to {full}.");
            return ok;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"The screenshot could not be written to '{path}': {ex.Message}");
            return false;
        }
    }
}
