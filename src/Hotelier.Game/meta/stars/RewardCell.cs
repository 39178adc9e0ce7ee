using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;
using Hotelier.Game.Core.Utilities;
using Hotelier.Game.Ui.Kit;
using Hotelier.Game.Ui.Localization;

namespace Hotelier.Game.Meta.Stars;

/// <summary>One reward of the level-up popup: the currency's icon and the amount.</summary>
public sealed class RewardCell : Component
{
    public Image? icon;
    public LocalizedText? text;

    private IconLoad? iconAsset;

    public void Initialize(string icon, float value)
    {
        Deinitialize();
        iconAsset = IconLoader.Current.Load(icon);
        if (this.icon is not null && iconAsset.IsValid)
            this.icon.Icon = iconAsset.Glyph;
        text?.SetValue(value.ToFormatNumber());
    }

    /// <summary>Gives back this cell's own load of the icon, never another user's.</summary>
    public void Deinitialize()
    {
        iconAsset?.Release();
        iconAsset = null;
    }

    protected override void OnDestroy() => Deinitialize();
}
