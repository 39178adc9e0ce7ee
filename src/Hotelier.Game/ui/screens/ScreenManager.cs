using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;
using Hotelier.Game.Ui.Loader;
using Hotelier.Game.Ui.Root;

namespace Hotelier.Game.Ui.Screens;

/// <summary>
/// Shows one screen at a time by type. The loader is built in and only switched on and off;
/// every other screen is instantiated by address when shown and released when it closes.
/// </summary>
public sealed partial class ScreenManager : Component
{
    public Transform root = null!;
    public Transform overlayRoot = null!;
    public List<ScreenByType> screens = [];
    public LoaderScreen loaderScreen = null!;
    public Canvas canvas = null!;

    private ScreenBase? activeScreen;
    private Request? pending;

    /// <summary>Raised with a screen's type when it has arrived and shown (true) or closed (false).</summary>
    public event Action<ScreenType, bool>? OnScreenStateChanged;

    public ScreenBase? ActiveScreen => activeScreen;
    public Canvas ScreensCanvas => canvas;

    public void Show(ScreenType type, Action<ScreenBase>? screenOpenAction, bool isOverlay)
    {
        if (type == ScreenType.Loader)
        {
            loaderScreen.Object.SetActive(true);
            loaderScreen.OnShow();
            screenOpenAction?.Invoke(loaderScreen);
            return;
        }
        // Looked up first, so a missing entry leaves the loader and the current screen as they are.
        var entry = screens.FirstOrDefault(s => s.type == type);
        if (entry is null)
        {
            Log.Error("Missing screen of type " + type);
            return;
        }
        if (loaderScreen.Object.ActiveSelf)
            CloseScreen(ScreenType.Loader);
        CloseLastScreen();

        // A newer request supersedes one still on its way; that screen is released when it lands.
        var request = new Request(type, screenOpenAction);
        pending = request;
        UiInstantiator.InstantiateAsync(entry.prefab, isOverlay ? overlayRoot : root, made => OnArrived(request, made), DestroyCancellationToken);
    }

    public void CloseScreen(ScreenType type)
    {
        if (type == ScreenType.Loader)
        {
            loaderScreen.OnHide();
            return;
        }
        if (pending?.Type == type)
            pending = null;
        if (activeScreen is not null && activeScreen.ScreenType == type)
            activeScreen.OnHide();
    }

    public void CloseLastScreen() => activeScreen?.OnHide();

    private void OnArrived(Request request, SceneObject? made)
    {
        if (made is null)
        {
            if (pending == request)
                pending = null;
            return;
        }
        if (pending != request)
        {
            UiInstantiator.Release(made);
            return;
        }
        pending = null;
        var screen = made.GetComponent<ScreenBase>();
        if (screen is null)
        {
            Log.Error($"The template of screen {request.Type} has no screen on it.");
            UiInstantiator.Release(made);
            return;
        }
        screen.OnClose += OnCloseScreen;
        activeScreen = screen;
        screen.OnShow();
        UiCallbacks.Run(request.OpenAction, screen, $"the open callback of screen {request.Type}");
        OnScreenStateChanged?.Invoke(screen.ScreenType, true);
    }

    private void OnCloseScreen(UiItemBase item)
    {
        item.OnClose -= OnCloseScreen;
        UiInstantiator.Release(item.Object);
        var screen = (ScreenBase)item;
        if (activeScreen == screen)
            activeScreen = null;
        OnScreenStateChanged?.Invoke(screen.ScreenType, false);
    }

    private sealed record Request(ScreenType Type, Action<ScreenBase>? OpenAction);
}
