/*
 * Assembles a development popup in code and runs its buttons. Build creates the frame, body text
 * and rewarded button, then attaches the component and fills its fields in the callback. Those
 * fields must be set before OnEnable runs, because it subscribes to closeButton without a null
 * check. Initialize gives the rewarded button its price, and a click on the close button asks the
 * popup manager to close this popup's type.
 */
using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;
using Hotelier.Game.Data;
using Hotelier.Game.Ui;
using Hotelier.Game.Ui.Kit;
using Hotelier.Game.Ui.Popups;
using Hotelier.Game.Ui.Root;
using Hotelier.Game.Ui.Widgets.Buttons;
using static Hotelier.Game.Ui.Kit.UiBuild;

namespace Hotelier.App.UiTest;

/// <summary>A plain popup of the test scene, shown to check the queue: a title, a line of text and a close button.</summary>
public sealed class UiTestPopup : PopupBase
{
    public const string Address = "Ui/Dev/TestPopup";
    public const PopupType Type = PopupType.MapPopup;

    public Button closeButton = null!;
    public RewardedButton? rewardedButton;

    public static SceneObject Build(Transform? parent)
    {
        var popup = PopupFrame.Build("TestPopup", parent!, new Vector2(820f, 820f), LocalizationKeys.None, out var window, out var group, out var close);
        window.Transform.Find("Ribbon/Title")!.Object.GetComponent<Label>()!.Text = "Next in line";
        var body = Element("Body", window.Transform, Vector2.Zero, Vector2.One, Center, new Vector2(0f, 90f), new Vector2(-120f, -440f));
        Text(body, "This popup waited in the queue until the one before it closed.", 56f, UiPalette.Ink).AutoSize = false;
        var reward = RewardedButtonTemplate.Build(window.Transform, new Vector2(0f, -170f), withNoThanks: true);
        popup.AddComponent<UiTestPopup>(p =>
        {
            p.popupType = Type;
            p.canvasGroup = group;
            p.animationRoot = window.Transform;
            p.closeButton = close;
            p.rewardedButton = reward;
        });
        return popup;
    }

    public override void Initialize(PopupData data)
    {
        rewardedButton?.Initialize(new Price(Currency.Dollar, 2500), "ad_rewarded_test_popup");
        IsInitialized = true;
    }

    /// <summary>
    /// Paired with OnDisable, so a popup that is enabled again does not run Close twice for one
    /// click.
    /// </summary>
    protected override void OnEnable() => closeButton.Clicked += Close;

    protected override void OnDisable() => closeButton.Clicked -= Close;

    /// <summary>
    /// Closes by the type Build stored, not by instance; without a UIController the click does
    /// nothing.
    /// </summary>
    private void Close() => UIController.Instance?.PopupManager.ClosePopup(popupType);
}
