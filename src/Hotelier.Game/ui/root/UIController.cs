using Hotelier.Engine.Cameras;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;
using Hotelier.Game.Core.Input;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Data;
using Hotelier.Game.Ui.Popups;
using Hotelier.Game.Ui.Screens;
using Hotelier.Game.World.Hotels;

namespace Hotelier.Game.Ui.Root;

/// <summary>
/// The root of the interface, alive for the whole run: the world's touch listener, the popup
/// and screen managers, a full-screen touch blocker and a fade. Reached through <see cref="Instance"/>.
/// </summary>
public sealed class UIController : Component
{
    public Input2DListener? inputManager;
    public PopupManager popupManager = null!;
    public ScreenManager screenManager = null!;
    public Camera? uiCamera;
    public SceneObject? touchBlocker;
    public Image? fade;

    /// <summary>
    /// The longest the full-screen blocker holds every touch. It is invisible, so a scripted moment
    /// that never gives touches back would end the game for the player; this gives them back.
    /// </summary>
    public const float MaxAllTouchesOffSeconds = 30f;

    private readonly TouchHolds allTouchHolds = new();
    private HotelsController? hotels;
    private float allTouchesOffFor;

    /// <summary>The live interface root of the running game, if any.</summary>
    public static UIController? Instance
    {
        get => Slot.Of(Runtime.Current).Value is { IsDestroyed: false } live ? live : null;
        private set => Slot.Of(Runtime.Current).Value = value;
    }

    public Input2DListener? InputManager => inputManager;
    public PopupManager PopupManager => popupManager;
    public ScreenManager ScreenManager => screenManager;
    public Camera? UiCamera => uiCamera;
    public bool WasInitialized { get; private set; }

    public void Initialize()
    {
        WasInitialized = true;
        allTouchHolds.Clear();
        touchBlocker?.SetActive(false);
        if (fade is not null)
        {
            fade.Alpha = 0f;
            fade.Object.SetActive(false);
        }
        screenManager.Show(ScreenType.Loader, null, true);
    }

    /// <summary>Only world touches stop; the interface stays usable. Touches come back once every holder gave them back.</summary>
    public void SetGameTouchState(bool isEnabled, object holder) => inputManager?.HoldTouches(holder, !isEnabled);

    /// <summary>
    /// Freezes every touch, interface included, during scripted moments. Touches come back once
    /// every holder gave them back.
    /// </summary>
    public void SetAllTouchState(bool areEnabled, object holder)
    {
        allTouchHolds.Set(holder, !areEnabled);
        touchBlocker?.SetActive(allTouchHolds.IsHeld);
    }

    /// <summary>What belongs to the closing hotel goes with it: its queued popups and its HUD.</summary>
    public void HotelsController_OnHotelClosed(GameSession session)
    {
        popupManager.HotelsController_OnHotelClosed(session);
        screenManager.CloseScreen(ScreenType.Hud);
    }

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            SceneObject.Destroy(Object);
            return;
        }
        Instance = this;
        Object.KeepAcrossScenes();
    }

    /// <summary>The hotel loader registers after the interface starts, so its notice is picked up once it is there.</summary>
    protected override void LateUpdate()
    {
        ReleaseForgottenTouchBlock();
        var registered = ServiceLocator<HotelsController>.Get();
        if (registered == hotels)
            return;
        if (hotels is not null)
            hotels.OnHotelClosed -= HotelsController_OnHotelClosed;
        hotels = registered;
        if (hotels is not null)
            hotels.OnHotelClosed += HotelsController_OnHotelClosed;
    }

    private void ReleaseForgottenTouchBlock()
    {
        if (allTouchHolds.DropDestroyed())
            touchBlocker?.SetActive(false);
        if (touchBlocker is not { ActiveSelf: true })
        {
            allTouchesOffFor = 0f;
            return;
        }
        allTouchesOffFor += Object.Runtime.Time.UnscaledDeltaTime;
        if (allTouchesOffFor < MaxAllTouchesOffSeconds)
            return;
        Log.Warning($"Every touch was off for {MaxAllTouchesOffSeconds:0} s and nothing gave them back; they are on again (held by {allTouchHolds.Describe()}).");
        allTouchHolds.Clear();
        touchBlocker.SetActive(false);
        allTouchesOffFor = 0f;
    }

    protected override void OnDestroy()
    {
        if (hotels is not null)
            hotels.OnHotelClosed -= HotelsController_OnHotelClosed;
        hotels = null;
        if (Slot.Of(Object.Runtime).Value == this)
            Slot.Of(Object.Runtime).Value = null;
    }

    private sealed class Slot
    {
        public UIController? Value;

        public static Slot Of(Runtime runtime) => runtime.GetSystem(static _ => new Slot());
    }
}
