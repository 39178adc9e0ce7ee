/*
 * Assembles the settings popup as a tree of scene objects and hands the finished root back to the
 * caller. PopupFrame supplies the window, canvas group and close button; Build adds the rows and
 * the consent button inside that window. Row lays out a badge, a label and a switch, and Switch
 * stacks two looks made by SwitchLook. The buttons made on the way down are returned upwards, so
 * Build can give them to the SettingsPopup component in its last step.
 */
using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;
using Hotelier.Game.Ui.Kit;
using Hotelier.Game.Ui.Widgets.Buttons;
using static Hotelier.Game.Ui.Kit.UiBuild;

namespace Hotelier.Game.Ui.Popups.Settings;

/// <summary>A white card under a blue ribbon: three rows with a switch each, the consent button and a close button.</summary>
public static class SettingsPopupTemplate
{
    public const float WindowWidth = 880f;
    public const float WindowHeight = 1080f;

    public static SceneObject Build(Transform? parent)
    {
        var popup = PopupFrame.Build("SettingsPopup", parent!, new Vector2(WindowWidth, WindowHeight), LocalizationKeys.settings_popup_header,
            out var window, out var group, out var close);

        var rows = Element("Rows", window.Transform, Top, Top, Top, new Vector2(0f, -190f), new Vector2(760f, 570f));
        // The layout group spaces the rows, so Row creates each at zero. Three rows of 170 with
        // two gaps of 30 make 570, the height given above. A fourth would end the block 960 below
        // the window's top, leaving 120 of 1080 for a consent button 130 high.
        rows.Object.AddComponent<VerticalLayoutGroup>(l => l.Spacing = 30f);
        var sound = Row(rows.Transform, "Sound", "sound", LocalizationKeys.settings_popup_sound);
        var music = Row(rows.Transform, "Music", "music", LocalizationKeys.settings_popup_music);
        var vibration = Row(rows.Transform, "Vibration", "vibration", LocalizationKeys.settings_popup_hapric);

        var consent = At("Consent", window.Transform, Bottom, new Vector2(0f, 70f), new Vector2(600f, 130f));
        Panel(consent, UiPalette.Blue, 40f, bottomEdge: 12f);
        Localized(Stretch("Label", consent.Transform, 20f), LocalizationKeys.settings_popup_gdpr, 54f, Color.White, outline: 4f);
        var consentButton = Pressable(consent);

        popup.AddComponent<SettingsPopup>(p =>
        {
            p.popupType = PopupType.SettingsPopup;
            p.canvasGroup = group;
            p.animationRoot = window.Transform;
            p.soundButton = sound;
            p.musicButton = music;
            p.vibrationButton = vibration;
            p.gdprButton = consentButton;
            p.closeButton = close;
            p.contentRect = window;
        });
        return popup;
    }

    private static SwitchableButton Row(Transform parent, string name, string icon, LocalizationKeys key)
    {
        var row = Element(name, parent, TopLeft, TopLeft, TopLeft, Vector2.Zero, new Vector2(760f, 170f));
        Panel(row, UiPalette.PanelTint, 36f).RaycastTarget = false;
        var badge = At("Badge", row.Transform, Left, new Vector2(30f, 0f), new Vector2(112f, 112f));
        Circle(badge, UiPalette.Blue, bottomEdge: 8f).RaycastTarget = false;
        Icon(Stretch("Icon", badge.Transform, 24f), icon, Color.White);
        // Anchored to the whole row, so the size is an offset from it: 760 by 170 leaves a label
        // of 360 by 150, with room for the badge and the switch.
        var label = Element("Label", row.Transform, Vector2.Zero, Vector2.One, Center, new Vector2(-20f, 0f), new Vector2(-400f, -20f));
        Localized(label, key, 60f, UiPalette.Ink, alignment: TextAnchor.MiddleLeft);
        return Switch(row.Transform);
    }

    /// <summary>A pill switch: green with the knob right when on, grey with the knob left when off.</summary>
    private static SwitchableButton Switch(Transform parent)
    {
        var switchRect = At("Switch", parent, Right, new Vector2(-30f, 0f), new Vector2(200f, 100f));
        // Invisible, but it keeps its raycast setting while both looks turn theirs off, so a press
        // lands on this rect whichever look is shown.
        Panel(switchRect, Color.Clear, 50f);
        var button = Pressable(switchRect);
        var on = SwitchLook(switchRect.Transform, "On", UiPalette.Green, Right, "check");
        var off = SwitchLook(switchRect.Transform, "Off", UiPalette.Grey, Left, "close");
        return switchRect.Object.AddComponent<SwitchableButton>(s =>
        {
            s.enabledRoot = on;
            s.disabledRoot = off;
            s.button = button;
            s.isActive = true;
        });
    }

    private static SceneObject SwitchLook(Transform parent, string name, Color color, Vector2 knobSide, string mark)
    {
        var look = Stretch(name, parent);
        Panel(look, color, 50f, bottomEdge: 8f).RaycastTarget = false;
        // The inset must point inwards: -10 from the right edge, +10 from the left.
        var knob = At("Knob", look.Transform, knobSide, new Vector2(knobSide.X > 0.5f ? -10f : 10f, 4f), new Vector2(80f, 80f));
        Circle(knob, Color.White).RaycastTarget = false;
        Icon(Stretch("Mark", knob.Transform, 20f), mark, color);
        return look.Object;
    }
}
