using System.Numerics;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tests;
using Hotelier.Engine.Ui;
using Hotelier.Game.Core.Launch;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Sound;
using Hotelier.Game.Ui.Dev;
using Hotelier.Game.Ui.Hud;
using Hotelier.Game.Ui.Popups;
using Hotelier.Game.Ui.Root;
using Hotelier.Game.Ui.Screens;
using Hotelier.Game.World.Hotels;

namespace Hotelier.Game.Tests;

/// <summary>The game's interface running headless: its root from the real templates, and an open hotel on request.</summary>
internal sealed class UiGame
{
    public UiGame(string? dataDir = null)
    {
        Host = new HeadlessHost(new HostOptions { DataDir = dataDir });
        UiTemplates.Register(Host.Runtime);
        Ui = Host.Runtime.Assets.GetTemplate(UiAddresses.Root).Instantiate().GetComponent<UIController>()!;
        Ui.Initialize();
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public UIController Ui { get; }
    public PopupManager Popups => Ui.PopupManager;
    public ScreenManager Screens => Ui.ScreenManager;
    public GameSession? Session { get; private set; }
    public HotelsController? Hotels { get; private set; }

    public void Tap(RectTransform rect) => Tap(OnScreen.Center(rect));

    public void Tap(Vector2 screen)
    {
        Host.Touches.Tap(screen);
        Host.Step(3);
    }

    /// <summary>The global services the interface reaches, made as start-up makes them.</summary>
    public void StartServices() => GlobalServices.Start(Host.Runtime, Host.Runtime.Assets.LoadNow<SoundData>(SoundData.Address));

    public GameSession OpenHotel(params Price[] startMoney)
    {
        Hotels = UiStandIn.OpenHotel(new GameData { initializAmountOfMoney = [.. startMoney], downloadRemoteSettings = false });
        Session = Hotels.activeSession!;
        Host.Step();
        return Session;
    }

    public HudScreen ShowHud(GameSession session)
    {
        Screens.Show(ScreenType.Hud, screen => ((HudScreen)screen).Initialize(session), false);
        // The loader fades out over the arriving HUD; until then it takes the touches.
        Assert.True(Host.RunUntil(() => Screens.ActiveScreen is HudScreen && Screens.loaderScreen.CanvasGroup!.BlocksPointer == false, 120));
        Host.Step();
        return (HudScreen)Screens.ActiveScreen!;
    }

    /// <summary>A plain popup template without animation, so its close is immediate.</summary>
    public void AddPlainPopup(PopupType type)
    {
        var address = "Test/Popups/" + type;
        Host.Runtime.Assets.RegisterTemplate(address, parent =>
        {
            var obj = new SceneObject(type.ToString(), parent);
            obj.AddComponent<PlainPopup>(p => p.popupType = type);
            return obj;
        });
        // In place of the game's own popup of that type, when it has one.
        Popups.popups.RemoveAll(entry => entry.type == type);
        Popups.popups.Add(new PopupManager.PopupByType(type, address));
    }

    private sealed class PlainPopup : PopupBase;
}
