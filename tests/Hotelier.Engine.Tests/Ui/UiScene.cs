/*
 * Sets up a headless host with one canvas and gives the UI tests short calls for adding canvases
 * and elements and for tapping the screen.
 */
using System.Numerics;
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;

namespace Hotelier.Engine.Tests.Ui;

/// <summary>A headless game with one reference-sized canvas, and helpers to put elements on it.</summary>
internal sealed class UiScene
{
    public UiScene(int width = 540, int height = 960, float match = 0.5f)
    {
        // The host comes first because AddCanvas makes its object without being handed a runtime.
        Host = new HeadlessHost(new HostOptions { ScreenWidth = width, ScreenHeight = height });
        Canvas = AddCanvas("Canvas", 0, match);
    }

    public HeadlessHost Host { get; }
    public Canvas Canvas { get; }
    public UiSystem Ui => UiSystem.For(Host.Runtime);

    public Canvas AddCanvas(string name, int sortingOrder, float match = 0.5f)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<CanvasScaler>(s => s.MatchWidthOrHeight = match);
        return obj.AddComponent<Canvas>(c => c.SortingOrder = sortingOrder);
    }

    /// <summary>An element with anchors, pivot, anchored position and size, under a parent (the canvas by default).</summary>
    public RectTransform Element(string name, Component? parent = null, Vector2? anchorMin = null, Vector2? anchorMax = null,
        Vector2? pivot = null, Vector2 position = default, Vector2? size = null)
    {
        var obj = new SceneObject(name, (parent ?? Canvas).Transform);
        return obj.AddComponent<RectTransform>(r =>
        {
            r.AnchorMin = anchorMin ?? new Vector2(0.5f);
            // Giving only anchorMin pins both anchors to that point: Vector2.One alone means the
            // parent's upper-right corner.
            r.AnchorMax = anchorMax ?? anchorMin ?? new Vector2(0.5f);
            r.Pivot = pivot ?? new Vector2(0.5f);
            r.AnchoredPosition = position;
            // This is the element's full size only while the anchors coincide. Between spread
            // anchors it is added to their span, so -40 on a width of 1080 gives 1040.
            r.SizeDelta = size ?? new Vector2(100f);
        });
    }

    public void Tap(Vector2 screen)
    {
        Host.Touches.Tap(screen);
        // Three frames let the tap run through press and release, so callers can assert right
        // after the call.
        Host.Step(3);
    }
}
