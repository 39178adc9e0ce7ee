using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;
using Hotelier.Game.Ui.Kit;
using Hotelier.Game.Ui.Localization;

namespace Hotelier.Game.Meta.Stars;

/// <summary>One new thing the level brings (an area, a ride, a decor, a hotel): its icon and its name.</summary>
public partial class NewItemSlot : Component
{
    public Transform? animationRoot;
    public Image? icon;
    public LocalizedText? itemName;
    public List<TextByItemType> texts = [];

    public Transform AnimationRoot => animationRoot ?? Transform;

    public void Initialize(ItemSlotInfo info)
    {
        if (texts.FirstOrDefault(t => t.type == info.type) is { } entry)
            itemName?.SetValue(entry.key);
        // Shown, then given back at once: the image keeps the glyph it was given.
        var load = IconLoader.Current.Load(info.icon);
        if (icon is not null && load.IsValid)
            icon.Icon = load.Glyph;
        load.Release();
    }
}
