namespace Hotelier.Engine;

/// <summary>What came of reading a file the user's folder may hold anything in place of.</summary>
public enum SafeFileStatus
{
    Read,
    Missing,

    /// <summary>Empty, or no regular file at all (a pipe or a device reports no size, and would block or never end).</summary>
    NotRegular,
    TooLarge,
    NoPermission,
    Failed,
}

/// <summary>
/// Reads a small data file without trusting what stands at its path: links are followed to
/// their end, only a regular file with a size is opened, and never more than a limit is read.
/// </summary>
public static class SafeFile
{
    public static SafeFileStatus TryRead(string path, long maxBytes, out byte[] bytes, out string problem)
    {
        bytes = [];
        problem = "";
        try
        {
            FileSystemInfo info = new FileInfo(path);
            if (!info.Exists)
                return Directory.Exists(path) ? Fail(SafeFileStatus.Failed, "is a folder, not a file", out problem) : SafeFileStatus.Missing;
            if (info.LinkTarget != null)
            {
                info = File.ResolveLinkTarget(path, returnFinalTarget: true) ?? info;
                if (!info.Exists || info is not FileInfo)
                    return Fail(SafeFileStatus.NotRegular, $"is a link to {info.FullName}, which is no file", out problem);
            }
            var length = ((FileInfo)info).Length;
            if (length == 0)
                return Fail(SafeFileStatus.NotRegular, "is empty or no regular file", out problem);
            if (length > maxBytes)
                return Fail(SafeFileStatus.TooLarge, $"holds {length} bytes, more than the {maxBytes} allowed", out problem);
            using var stream = new FileStream(info.FullName, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            // The size of what was opened: another process may have renamed a new file over the path meanwhile.
            length = stream.Length;
            if (length > maxBytes)
                return Fail(SafeFileStatus.TooLarge, $"holds {length} bytes, more than the {maxBytes} allowed", out problem);
            var buffer = new byte[length];
            var read = 0;
            while (read < buffer.Length)
            {
                var n = stream.Read(buffer, read, buffer.Length - read);
                if (n == 0)
                    break;
                read += n;
            }
            bytes = read == buffer.Length ? buffer : buffer[..read];
            return SafeFileStatus.Read;
        }
        catch (UnauthorizedAccessException ex)
        {
            return Fail(SafeFileStatus.NoPermission, $"cannot be read ({ex.Message})", out problem);
        }
        catch (IOException ex)
        {
            return Fail(SafeFileStatus.Failed, $"could not be read ({ex.Message})", out problem);
        }
    }

    private static SafeFileStatus Fail(SafeFileStatus status, string what, out string problem)
    {
        problem = what;
        return status;
    }
}
