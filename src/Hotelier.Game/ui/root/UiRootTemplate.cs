/*
 * Builds the interface's scene objects in one call and wires their components by hand. Four
 * sibling canvases hang under one UI object, each made by AddCanvas with its own sorting order.
 * Build works from the bottom layer up and returns the root. Components are joined through local
 * variables, so an object must be built before the step that refers to it: the loader before
 * ScreenManager, and both managers, the touch surface, the fade and the blocker before
 * UIController.
 */
using System.Numerics;
using Hotelier.Engine;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;
using Hotelier.Game.Meta.Offers;
using Hotelier.Game.Meta.Stars;
using Hotelier.Game.Ui.Kit;
using Hotelier.Game.Ui.Loader;
using Hotelier.Game.Ui.Popups;
using Hotelier.Game.Ui.Popups.Staff;
using Hotelier.Game.Ui.Screens;
using Hotelier.Game.World.Popups;

namespace Hotelier.Game.Ui.Root;

/// <summary>
/// The interface root of the boot scene: the screens' canvas over the world's touch surface,
/// the popups' canvas above it, the built-in loader, and the fade and touch blocker on top.
/// </summary>
public static class UiRootTemplate
{
    /// <summary>
    /// The gaps of ten leave room for another canvas between two layers without renumbering; 5
    /// would fall between screens and popups.
    /// </summary>
    public const int ScreensOrder = 0;
    public const int PopupsOrder = 10;
    public const int LoaderOrder = 20;
    public const int TopOrder = 30;

    public static SceneObject Build(Transform? parent)
    {
        var root = new SceneObject("UI", parent);

        var screensCanvas = AddCanvas("ScreensCanvas", root, ScreensOrder);
        var surface = UiBuild.Stretch("TouchSurface", screensCanvas.Transform);
        // The image is invisible but gives the raycast something to hit: UiTouchSurface accepts a
        // press only when the raycast returns this very object.
        surface.Object.AddComponent<Image>(i => i.Color = Color.Clear);
        var input = surface.Object.AddComponent<UiTouchSurface>();
        var screensRoot = UiBuild.Stretch("Screens", screensCanvas.Transform);
        var overlayRoot = UiBuild.Stretch("OverlayScreens", screensCanvas.Transform);

        var popupsCanvas = AddCanvas("PopupsCanvas", root, PopupsOrder);
        var popupsRoot = UiBuild.Stretch("Popups", popupsCanvas.Transform);
        var popupManager = popupsCanvas.Object.AddComponent<PopupManager>(m =>
        {
            m.root = popupsRoot.Transform;
            m.canvas = popupsCanvas;
            // Every popup the game opens is known from the start: a world popup asked for first must not go missing.
            m.popups =
            [
                new PopupManager.PopupByType(PopupType.SettingsPopup, UiAddresses.SettingsPopup),
                new PopupManager.PopupByType(PopupType.StarsPopup, StarsPopupTemplate.Address),
                new PopupManager.PopupByType(PopupType.OfferPopup, OfferPopupTemplate.Address),
                .. WorldPopups.Entries,
                .. StaffPopupTemplates.Entries,
            ];
        });

        var loaderCanvas = AddCanvas("LoaderCanvas", root, LoaderOrder);
        var loader = LoaderScreenTemplate.Build(loaderCanvas.Transform, loaderCanvas.GetComponent<CanvasScaler>()!);
        // The manager sits on the canvas object, while the screens it makes go under the two
        // roots: overlayRoot when Show is asked for an overlay, root otherwise.
        var screenManager = screensCanvas.Object.AddComponent<ScreenManager>(m =>
        {
            m.root = screensRoot.Transform;
            m.overlayRoot = overlayRoot.Transform;
            m.canvas = screensCanvas;
            m.loaderScreen = loader;
            // Show logs an error and opens nothing for a type with no entry here; the loader needs
            // none, since it is handed over ready-made.
            m.screens = [new ScreenManager.ScreenByType(ScreenType.Hud, UiAddresses.Hud)];
        });

        var topCanvas = AddCanvas("TopCanvas", root, TopOrder);
        var fade = UiBuild.Stretch("Fade", topCanvas.Transform).Object.AddComponent<Image>(i => i.Color = UiPalette.Outline.WithAlpha(0f));
        // Alpha is zero and the object is off, so a fade has to activate it as well as raise the
        // alpha.
        fade.Object.SetActive(false);
        var blocker = UiBuild.Stretch("TouchBlocker", topCanvas.Transform);
        blocker.Object.AddComponent<Image>(i => i.Color = Color.Clear);
        blocker.Object.SetActive(false);

        root.AddComponent<UIController>(c =>
        {
            c.inputManager = input;
            c.popupManager = popupManager;
            c.screenManager = screenManager;
            c.touchBlocker = blocker.Object;
            c.fade = fade;
        });
        return root;
    }

    private static Canvas AddCanvas(string name, SceneObject parent, int order)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.AddComponent<CanvasScaler>(s =>
        {
            s.ReferenceResolution = new Vector2(1080f, 1920f);
            s.MatchWidthOrHeight = 0.5f;
        });
        return obj.AddComponent<Canvas>(c => c.SortingOrder = order);
    }
}
