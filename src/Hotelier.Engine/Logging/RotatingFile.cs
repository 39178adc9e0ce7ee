namespace Hotelier.Engine.Logging;

/// <summary>
/// Appends whole lines to one file. At the size limit the file becomes "name.1"
/// (replacing the older one) and a fresh file starts. Safe to call from any thread.
/// </summary>
public sealed class RotatingFile : IDisposable
{
    public const long DefaultMaxBytes = 10 * 1024 * 1024;

    private readonly object gate = new();
    private readonly long maxBytes;
    private FileStream? stream;
    private bool disposed;

    public RotatingFile(string path, long maxBytes = DefaultMaxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        FilePath = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        this.maxBytes = maxBytes;
        // Opened here so a folder we cannot write to shows at once, not at the first line.
        stream = Open();
    }

    public string FilePath { get; }

    public string RotatedPath => FilePath + ".1";

    /// <summary>Writes the bytes of one line, its end of line included.</summary>
    public void Append(ReadOnlySpan<byte> line)
    {
        lock (gate)
        {
            if (disposed)
                return;
            stream ??= Open();
            if (stream.Length > 0 && stream.Length + line.Length > maxBytes)
                Rotate();
            stream.Write(line);
            // Each line goes to the OS at once, so a crash loses nothing already written.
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
