namespace Hotelier.Game.Ui.Kit;

/// <summary>One user's hold on an icon; releasing it twice gives back one load only.</summary>
public sealed class IconLoad
{
    private readonly IconLoader owner;

    internal IconLoad(IconLoader owner, string icon, bool isValid)
    {
        this.owner = owner;
        Icon = icon;
        IsValid = isValid;
    }

    /// <summary>The icon's address, as data names it.</summary>
    public string Icon { get; }

    /// <summary>The glyph drawn for it: an address of a currency picture draws that currency's glyph.</summary>
    public string Glyph => GlyphOf(Icon);

    public bool IsValid { get; private set; }

    public void Release()
    {
        if (!IsValid)
            return;
        IsValid = false;
        owner.Release(Icon);
    }

    /// <summary>The catalogue icon drawn for a name or a picture's address.</summary>
    public static string GlyphOf(string icon)
    {
        var slash = icon.LastIndexOf('/');
        if (slash < 0)
            return icon;
        return icon[(slash + 1)..] switch
        {
            "Dollar" => "cash",
            "Ticket" => "play",
            "Token" or "SpookyDollar" => "coin",
            _ => "star",
        };
    }
}
