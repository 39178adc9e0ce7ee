using Hotelier.Engine.Loop;

namespace Hotelier.Game.Ui.Kit;

/// <summary>
/// Icon loads shared by every widget of one running game, counted per icon. Each user gets its
/// own load and gives back only that one, so a widget closing cannot take an icon from another.
/// </summary>
public sealed class IconLoader
{
    private readonly Dictionary<string, int> users = new(StringComparer.Ordinal);

    public static IconLoader Current => Runtime.Current.GetSystem(static _ => new IconLoader());

    /// <summary>A load of the icon for one user; an empty name gives a load that holds nothing.</summary>
    public IconLoad Load(string? icon)
    {
        if (string.IsNullOrEmpty(icon))
            return new IconLoad(this, "", isValid: false);
        users[icon] = users.GetValueOrDefault(icon) + 1;
        return new IconLoad(this, icon, isValid: true);
    }

    /// <summary>How many loads of the icon are held now.</summary>
    public int UsersOf(string icon) => users.GetValueOrDefault(icon);

    internal void Release(string icon)
    {
        if (!users.TryGetValue(icon, out var count))
            return;
        if (count <= 1)
            users.Remove(icon);
        else
            users[icon] = count - 1;
    }
}
