/*
 * Shows one upgrade variant and turns presses into two callbacks given by its owner: preview from
 * the picture, choose from whichever take button is active. Initialize stores the callbacks and
 * fills in the visuals, while OnEnable and OnDisable attach and detach the button handlers. The
 * cell never marks itself as chosen on a press; SeveralOptionsPopup does that through SetChosen,
 * which keeps a single cell marked.
 */
using Hotelier.Engine;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;
using Hotelier.Game.Ui.Widgets.Buttons;

namespace Hotelier.Game.World.Popups;

/// <summary>One variant of a room upgrade: its picture, its stars and money factor, and the button that takes it.</summary>
public sealed class PopupOptionCell : Component
{
    public Image? icon;
    public Button? okButton;
    public RewardedButton? rwButton;
    public Button? imageButton;
    public SceneObject? selectedRoot;
    public Image? selectionImage;
    public Image? lensBack;
    public Image? fillImage;
    public Image? starsBack;
    public Label? starsCount;
    public Image? moneyBack;
    public Label? moneyCount;
    public Color plainColor = Color.FromHex("#3FA2F2");
    public Color rewardedColor = Color.FromHex("#9D6DE0");

    private Action<PopupOptionCell>? previewAction;
    private Action<PopupOptionCell>? chooseAction;
    private bool isChosen;
    private bool isRw;

    public bool IsChosen => isChosen;

    public bool IsRw => isRw;

    public string StarsText => starsCount?.Text ?? "";

    public string MoneyText => moneyCount?.Text ?? "";

    public void Initialize(bool isRw, string? sprite, Action<PopupOptionCell> preview, Action<PopupOptionCell> choose, Color selectionColor, int stars, float moneyMultiplier)
    {
        this.isRw = isRw;
        previewAction = preview;
        chooseAction = choose;
        SetChosen(false);
        // Without a sprite name the icon the cell was built with stays.
        if (icon is not null && !string.IsNullOrEmpty(sprite))
            icon.Icon = sprite;
        if (selectionImage is not null)
            selectionImage.Color = selectionColor;
        // The two take buttons are switched oppositely, so a variant is taken either plainly or
        // through the rewarded button.
        okButton?.Object.SetActive(!isRw);
        rwButton?.Object.SetActive(isRw);
        var kind = isRw ? rewardedColor : plainColor;
        foreach (var back in new[] { lensBack, fillImage, starsBack, moneyBack })
        {
            if (back is not null)
                back.Color = kind;
        }
        if (starsCount is not null)
            starsCount.Text = "+" + stars;
        // At most two decimals and a dot in every locale: 1.5 gives "x1.5" and 2 gives "x2".
        if (moneyCount is not null)
            moneyCount.Text = "x" + moneyMultiplier.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
        if (isRw)
            rwButton?.Initialize(null, SeveralOptionsPopup.RewardedPlacement, "");
    }

    /// <summary>
    /// Changes only the state and the frame and calls nothing back, so the owner can run it over
    /// all cells from inside its preview handler.
    /// </summary>
    public void SetChosen(bool chosen)
    {
        isChosen = chosen;
        selectedRoot?.SetActive(chosen);
    }

    protected override void OnEnable()
    {
        // The handlers read the callback fields when pressed, so attaching them before Initialize
        // is harmless: a press then does nothing.
        if (okButton is not null)
            okButton.Clicked += Choose;
        if (rwButton is not null)
            rwButton.onClick += RewardEarned;
        if (imageButton is not null)
            imageButton.Clicked += Preview;
    }

    protected override void OnDisable()
    {
        // Mirrors OnEnable; without it, each re-enable would add a handler and one press would
        // choose several times.
        if (okButton is not null)
            okButton.Clicked -= Choose;
        if (rwButton is not null)
            rwButton.onClick -= RewardEarned;
        if (imageButton is not null)
            imageButton.Clicked -= Preview;
    }

    private void Choose() => chooseAction?.Invoke(this);

    private void RewardEarned(SimpleButton button) => Choose();

    private void Preview()
    {
        // A tap on the variant already shown is dropped, so the owner doesn't rebuild the same
        // preview.
        if (!isChosen)
            previewAction?.Invoke(this);
    }
}
