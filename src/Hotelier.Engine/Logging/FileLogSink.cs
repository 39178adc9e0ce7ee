using System.Globalization;
using System.Text;

namespace Hotelier.Engine.Logging;

/// <summary>
/// Appends timestamped lines to hotelier.log in a folder. At the size limit the file
/// becomes hotelier.log.1 (replacing the older one) and a fresh file starts.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "hotelier.log";
    public const long DefaultMaxBytes = RotatingFile.DefaultMaxBytes;

    private static readonly SystemClock wall = new();
    private readonly RotatingFile file;

    public FileLogSink(string folder, long maxBytes = DefaultMaxBytes)
    {
        file = new RotatingFile(Path.Combine(folder, FileName), maxBytes);
    }

    public string FilePath => file.FilePath;

    public string RotatedPath => file.RotatedPath;

    public void Write(LogLevel level, string message)
    {
        var stamp = wall.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        file.Append(Encoding.UTF8.GetBytes($"{stamp} [{level.ToString().ToLowerInvariant()}] {message}{Environment.NewLine}"));
    }

    public void Dispose() => file.Dispose();
}
