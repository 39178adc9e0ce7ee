/*
 * Builds two hidden views once, the advert screen and the rate prompt, and from then on only
 * switches them on and off. The events of VelnorAdverts and VelnorRatePrompt do this at once, and
 * Update compares both views with their sources each frame to catch whatever the events did not
 * bring across. Clicks go the other way: the buttons call Close on the advert or the prompt, and
 * the resulting Closed event hides the view. Create must supply the sdk before Awake runs, because
 * Awake builds and subscribes through it.
 */
using System.Globalization;
using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;

namespace Hotelier.Game.Services.Sdk;

/// <summary>
/// Draws the stand-in's own screens over the game: the full-screen advert placeholder with
/// its countdown and close button, and the small rate prompt. It holds no state of its own;
/// the adverts and the prompt decide, this shows them.
/// </summary>
public sealed class VelnorOverlay : Component
{
    // Above every game canvas, as a real advert would be.
    public const int SortingOrder = 10000;

    private static readonly Color backdrop = new(0.08f, 0.09f, 0.14f, 0.96f);
    private static readonly Color panel = new(1f, 0.98f, 0.94f);
    private static readonly Color ink = new(0.15f, 0.17f, 0.25f);
    private static readonly Color green = Color.FromHex("#4CC35A");
    private static readonly Color grey = Color.FromHex("#9AA3B5");

    private VelnorSdk sdk = null!;
    /// <summary>
    /// The advert the view is drawing, null when hidden; Update compares it with Adverts.Current.
    /// </summary>
    private VelnorAdvert? advert;
    /// <summary>
    /// The whole seconds last written to the label. Remaining never drops below 0, so -1 matches no
    /// real count and forces the next write.
    /// </summary>
    private int shownSeconds = -1;

    public SceneObject AdvertView { get; private set; } = null!;
    public Label CountdownLabel { get; private set; } = null!;
    public Button CloseButton { get; private set; } = null!;
    public SceneObject RateView { get; private set; } = null!;
    public Button RateButton { get; private set; } = null!;
    public Button LaterButton { get; private set; } = null!;

    /// <summary>
    /// Called by VelnorSdk.Initialize when there is no overlay yet, and again by its frame step
    /// when the overlay has been destroyed.
    /// </summary>
    public static VelnorOverlay Create(VelnorSdk sdk)
    {
        var root = new SceneObject("VelnorOverlay");
        root.KeepAcrossScenes();
        root.AddComponent<CanvasScaler>(s => s.MatchWidthOrHeight = 0.5f);
        root.AddComponent<Canvas>(c => c.SortingOrder = SortingOrder);
        return root.AddComponent<VelnorOverlay>(o => o.sdk = sdk);
    }

    /// <summary>
    /// The views come first because the handlers switch them on and off. An advert already open at
    /// this point raised its event earlier; the first Update picks it up.
    /// </summary>
    protected override void Awake()
    {
        BuildAdvertView();
        BuildRateView();
        sdk.Adverts.Shown += OnAdvertShown;
        sdk.Adverts.Closed += OnAdvertClosed;
        sdk.RatePrompt.Shown += ShowRatePrompt;
        sdk.RatePrompt.Closed += HideRatePrompt;
    }

    /// <summary>
    /// The adverts and the prompt belong to the sdk and can outlive this component; handlers left
    /// behind would keep it referenced and act on destroyed views.
    /// </summary>
    protected override void OnDestroy()
    {
        sdk.Adverts.Shown -= OnAdvertShown;
        sdk.Adverts.Closed -= OnAdvertClosed;
        sdk.RatePrompt.Shown -= ShowRatePrompt;
        sdk.RatePrompt.Closed -= HideRatePrompt;
    }

    private void ShowRatePrompt() => RateView.SetActive(true);

    private void HideRatePrompt() => RateView.SetActive(false);

    protected override void Update()
    {
        // Kept in step with the adverts every frame: an advert is never current with nothing on
        // screen to close it, and no view outlives its advert to eat touches.
        var current = sdk.Adverts.Current;
        if (current != advert)
        {
            if (current is null)
                Hide();
            else
                OnAdvertShown(current);
        }
        if (RateView.ActiveSelf != sdk.RatePrompt.IsShowing)
            RateView.SetActive(sdk.RatePrompt.IsShowing);
        ShowCountdown();
    }

    private void ShowCountdown()
    {
        if (advert is null)
            return;
        // Rounded up, so 2.4 seconds left reads 3 and 0.1 reads 1. Zero appears only when
        // Remaining is 0, the same moment IsCountdownDone turns true and a close earns the reward.
        var seconds = (int)MathF.Ceiling(advert.Remaining);
        if (seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        CountdownLabel.Text = seconds > 0
            ? seconds.ToString(CultureInfo.InvariantCulture)
            : advert.Kind == VelnorAdvertKind.Rewarded ? "Reward earned!" : "";
    }

    private void OnAdvertShown(VelnorAdvert shown)
    {
        // The label is rewritten before the view is switched on, so the last advert's text does
        // not show. Without the reset, an advert opened after one closed at the same count would
        // skip that write.
        advert = shown;
        shownSeconds = -1;
        ShowCountdown();
        AdvertView.SetActive(true);
    }

    private void OnAdvertClosed(VelnorAdvert closed)
    {
        // Only the advert on view may hide it; the close of another one leaves the screen alone.
        if (advert == closed)
            Hide();
    }

    private void Hide()
    {
        // With the field null, the close button does nothing and ShowCountdown returns early.
        advert = null;
        AdvertView.SetActive(false);
    }

    private void BuildAdvertView()
    {
        AdvertView = Element("Advert", Transform, Vector2.Zero, Vector2.One, Vector2.Zero);
        // The backdrop takes every touch, so nothing under the advert reacts.
        AdvertView.AddComponent<Image>(i => i.Color = backdrop);
        Text(AdvertView, "Title", "Advert", 120f, Color.White, new Vector2(0f, 120f), new Vector2(900f, 200f));
        CountdownLabel = Text(AdvertView, "Countdown", "", 72f, grey, new Vector2(0f, -80f), new Vector2(900f, 140f));
        CloseButton = ButtonAt(AdvertView, "Close", "X", new Vector2(1f, 1f), new Vector2(-90f, -140f), new Vector2(120f, 120f), grey, ImageShape.Circle);
        // Reads the field at click time, so one button serves each advert in turn. It also works
        // during the countdown: closing a rewarded advert with 1 second left still runs the
        // caller's callback, but with false.
        CloseButton.Clicked += () => advert?.Close();
        AdvertView.SetActive(false);
    }

    private void BuildRateView()
    {
        RateView = Element("RatePrompt", Transform, Vector2.Zero, Vector2.One, Vector2.Zero);
        RateView.AddComponent<Image>(i => i.Color = new Color(0f, 0f, 0f, 0.55f));
        var box = Element("Panel", RateView.Transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(860f, 620f));
        box.AddComponent<Image>(i =>
        {
            i.Color = panel;
            i.Shape = ImageShape.RoundedRectangle;
            i.CornerRadius = 24f;
            i.BottomEdge = 12f;
        });
        Text(box, "Question", "Enjoying Hotelier?", 64f, ink, new Vector2(0f, 170f), new Vector2(780f, 110f));
        Text(box, "Ask", "Tell us with a rating!", 44f, ink, new Vector2(0f, 60f), new Vector2(780f, 90f));
        RateButton = ButtonAt(box, "Rate", "Rate", new Vector2(0.5f), new Vector2(180f, -160f), new Vector2(320f, 130f), green, ImageShape.RoundedRectangle);
        LaterButton = ButtonAt(box, "Later", "Later", new Vector2(0.5f), new Vector2(-180f, -160f), new Vector2(320f, 130f), grey, ImageShape.RoundedRectangle);
        // The stand-in has no store page to open: either answer just closes the prompt.
        RateButton.Clicked += sdk.RatePrompt.Close;
        LaterButton.Clicked += sdk.RatePrompt.Close;
        RateView.SetActive(false);
    }

    /// <summary>
    /// Equal anchors pin the element to one point of its parent, and size is then its full size;
    /// anchors from zero to one stretch it over the parent, which is why the full-screen views pass
    /// a zero size. The pivot is the centre, so position places the element's middle.
    /// </summary>
    private static SceneObject Element(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 size, Vector2 position = default)
    {
        var made = new SceneObject(name, parent);
        made.AddComponent<RectTransform>(r =>
        {
            r.AnchorMin = anchorMin;
            r.AnchorMax = anchorMax;
            r.Pivot = new Vector2(0.5f);
            r.AnchoredPosition = position;
            r.SizeDelta = size;
        });
        return made;
    }

    /// <summary>
    /// Position is counted from the parent's centre: in the rate panel, 170 puts the question above
    /// the middle and 60 puts the line below it nearer to it.
    /// </summary>
    private static Label Text(SceneObject parent, string name, string text, float size, Color color, Vector2 position, Vector2 box) =>
        Element(name, parent.Transform, new Vector2(0.5f), new Vector2(0.5f), box, position).AddComponent<Label>(l =>
        {
            l.Text = text;
            l.FontSize = size;
            l.Color = color;
        });

    /// <summary>
    /// The caption scales with the button's height: 120 gives a font size of 54, and 130 gives
    /// 58.5. The image is made first because the button needs it as its target graphic.
    /// </summary>
    private static Button ButtonAt(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, Color color, ImageShape shape)
    {
        var made = Element(name, parent.Transform, anchor, anchor, size, position);
        var image = made.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.Shape = shape;
            i.CornerRadius = 24f;
            i.BottomEdge = 8f;
        });
        Text(made, "Text", text, size.Y * 0.45f, Color.White, Vector2.Zero, size);
        return made.AddComponent<Button>(b => b.TargetGraphic = image);
    }
}
