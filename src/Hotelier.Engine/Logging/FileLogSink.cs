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
    public const long DefaultMaxBytes = 10 * 1024 * 1024;

    private readonly object gate = new();
    private readonly long maxBytes;
    private FileStream? stream;
    private bool disposed;

    public FileLogSink(string folder, long maxBytes = DefaultMaxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        Directory.CreateDirectory(folder);
        FilePath = Path.Combine(Path.GetFullPath(folder), FileName);
        this.maxBytes = maxBytes;
        // Opened here so a folder we cannot write to shows at start-up, not at the first line.
        stream = Open();
    }

    public string FilePath { get; }

    public string RotatedPath => FilePath + ".1";

    public void Write(LogLevel level, string message)
    {
        var stamp = DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        var line = Encoding.UTF8.GetBytes($"{stamp} [{level.ToString().ToLowerInvariant()}] {message}{Environment.NewLine}");
        lock (gate)
        {
            if (disposed)
                return;
            stream ??= Open();
            if (stream.Length > 0 && stream.Length + line.Length > maxBytes)
                Rotate();
            stream.Write(line);
            // Each line goes to the OS at once, so a crash loses nothing that was logged.
            stream.Flush();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            stream?.Dispose();
            stream = null;
        }
    }

    private void Rotate()
    {
        stream?.Dispose();
        stream = null;
        try
        {
            File.Move(FilePath, RotatedPath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Someone holds the file (a viewer on Windows): keep appending and try again on the next line.
        }
        stream = Open();
    }

    private FileStream Open() => new(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read | FileShare.Delete);
}
