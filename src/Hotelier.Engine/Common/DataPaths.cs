namespace Hotelier.Engine;

/// <summary>
/// The user data folder that holds preferences and logs: the folder the host was given
/// (--data-dir), else HOTELIER_DATA_DIR, else the platform's per-user data folder.
/// </summary>
public static class DataPaths
{
    public const string EnvironmentVariable = "HOTELIER_DATA_DIR";
    private const string FolderName = "hotelier";

    private static readonly object gate = new();
    private static string? explicitDir;
    private static string? root;

    /// <summary>The resolved folder; created on first use.</summary>
    public static string Root
    {
        get
        {
            lock (gate)
            {
                if (root == null)
                {
                    var dir = Resolve(explicitDir, Environment.GetEnvironmentVariable, OperatingSystem.IsWindows());
                    Directory.CreateDirectory(dir);
                    root = dir;
                }
                return root;
            }
        }
    }

    /// <summary>The folder saves and logs would go to, not made yet.</summary>
    public static string Resolved
    {
        get
        {
            lock (gate)
                return root ?? Resolve(explicitDir, Environment.GetEnvironmentVariable, OperatingSystem.IsWindows());
        }
    }

    /// <summary>
    /// Makes the folder when missing and tries a write in it: null when saves can go there,
    /// otherwise one line saying what is wrong and where.
    /// </summary>
    public static string? Problem(string dir)
    {
        if (File.Exists(dir))
            return $"the data folder {dir} is a file, not a folder";
        try
        {
            Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"the data folder {dir} cannot be made ({e.Message})";
        }
        var probe = Path.Combine(dir, $".write-test-{Environment.ProcessId}");
        try
        {
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the data folder {dir} cannot be written to ({e.Message})";
        }
        return null;
    }

    public static void Use(string dir)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dir);
        lock (gate)
        {
            explicitDir = Path.GetFullPath(dir);
            root = null;
        }
    }

    internal static string Resolve(string? explicitDir, Func<string, string?> environment, bool isWindows)
    {
        if (!string.IsNullOrWhiteSpace(explicitDir))
            return Path.GetFullPath(explicitDir);
        var fromVariable = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromVariable))
            return Path.GetFullPath(fromVariable);
        if (isWindows)
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), FolderName);

        // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        var dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathFullyQualified(dataHome))
            return Path.Combine(dataHome, FolderName);
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", FolderName);
    }
}
