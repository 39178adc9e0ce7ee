using System.Globalization;
using System.Numerics;
using Hotelier.Engine.Assets;
using Hotelier.Engine;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tweens;
using Hotelier.Engine.Ui;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Sound;
using Hotelier.Game.Ui.Localization;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Meta.Stars;

/// <summary>
/// The HUD's level and the stars gathered towards the next one. Stars won in the world fly from
/// where they were won into the bar, and the first one to land redraws it; a level reached plays
/// the old level full, then the new one.
/// </summary>
public sealed class StarsBar : Component
{
    public const float CompletedFillTime = 0.15f;

    public LocalizedText? currentText;
    public LocalizedText? targetText;
    public LocalizedText? currentLevelText;
    public Image? barFill;
    public Image? secondaryBarFill;
    public SceneObject? defaultRoot;
    public SceneObject? completedRoot;
    public Template? starTemplate;
    public float burstTime = 0.3f;
    public Ease burstCurve = Ease.OutCubic;
    public Ease flightCurve = Ease.InQuad;

    /// <summary>The lowest and highest burst radius.</summary>
    public Vector2 flightRadius = new(1f, 3f);

    /// <summary>A big gain sends this many stars at most; the count on the bar still takes the whole gain.</summary>
    public int maxFlyingStars = 10;
    public RectTransform? moneyFlightRoot;

    private GameSession? session;
    private int currentStarsCount;
    private int currentTargetStars;
    private Sequence? drawing;
    private readonly List<SceneObject> flyingStars = [];

    // The scatter is only looks: it draws from its own numbers, not from the game's.
    private readonly GameRandom random = new(7);

    /// <summary>The number of stars the bar shows now.</summary>
    public int CurrentStarsCount => currentStarsCount;

    /// <summary>The target the bar was last drawn against.</summary>
    public int CurrentTargetStars => currentTargetStars;

    /// <summary>Stars still on their way to the bar.</summary>
    public int FlyingStars => flyingStars.Count;

    public void Initialize(GameSession session)
    {
        Deinitialize();
        this.session = session;
        session.Events.Listener += Events_Listener;
        currentTargetStars = 0;
        UpdateBar(true);
    }

    public void Deinitialize()
    {
        if (session is { IsDestroyed: false })
            session.Events.Listener -= Events_Listener;
        session = null;
        drawing?.Kill();
        drawing = null;
        foreach (var star in flyingStars)
            SceneObject.Destroy(star);
        flyingStars.Clear();
    }

    protected override void OnDestroy() => Deinitialize();

    public void UpdateBar(bool isImmediate)
    {
        if (session is null || session.IsDestroyed)
            return;
        var data = session.GameData;
        // The open hotel's record: the bar also stands on a session whose hotel root is not built.
        var hotel = data.CurrentHotel.Id;
        currentLevelText?.SetValue((data.GetHotelLevel(hotel, true) + 1).ToString(CultureInfo.InvariantCulture));
        var target = data.IsHotelFullyUpgraded(hotel) ? -1 : data.GetTargetStarsCount(hotel);
        var current = data.CurrentHotel.StartsCount;
        if (target <= 0)
        {
            DrawCompleted(isImmediate);
            return;
        }

        // Stars past the target wait for the level to rise: the bar shows the level full meanwhile.
        current = Math.Min(current, target);
        var hasSecondPhase = currentTargetStars != target;
        var (newStars, newTarget) = (current, target);
        if (hasSecondPhase)
            current = target = currentTargetStars;

        defaultRoot?.SetActive(true);
        completedRoot?.SetActive(false);
        targetText?.SetValue(target.ToString(CultureInfo.InvariantCulture));
        currentTargetStars = target;
        // A drawing still counting ends where it was going, and the new one counts on from there.
        drawing?.Complete();
        drawing = null;

        if (isImmediate)
        {
            ShowStars(current);
            SetFills(Fraction(current, target));
        }
        else
        {
            var fraction = Fraction(current, target);
            if (secondaryBarFill is not null && barFill is not null)
                secondaryBarFill.FillAmount = barFill.FillAmount;
            var sequence = new Sequence();
            if (secondaryBarFill is not null)
                sequence.Append(Tween.To(() => secondaryBarFill.FillAmount, v => secondaryBarFill.FillAmount = v, fraction, 0.3f));
            sequence.AppendInterval(0.1f);
            if (barFill is not null)
                sequence.Append(Tween.To(() => barFill.FillAmount, v => barFill.FillAmount = v, fraction, 0.7f));
            else
                sequence.AppendInterval(0.7f);
            sequence.Join(Tween.Count(currentStarsCount, current, 0.7f, ShowStars));
            drawing = sequence;
        }

        if (!hasSecondPhase || (newStars <= 0 && newTarget <= 0))
        {
            drawing?.BindTo(this);
            return;
        }
        if (isImmediate || drawing is null)
        {
            targetText?.SetValue(newTarget.ToString(CultureInfo.InvariantCulture));
            currentTargetStars = newTarget;
            ShowStars(newStars);
            SetFills(Fraction(newStars, newTarget));
            return;
        }
        var next = Fraction(newStars, newTarget);
        drawing.AppendCallback(() =>
        {
            targetText?.SetValue(newTarget.ToString(CultureInfo.InvariantCulture));
            currentTargetStars = newTarget;
            if (secondaryBarFill is not null)
                secondaryBarFill.FillAmount = next;
        });
        if (barFill is not null)
            drawing.Append(Tween.To(() => barFill.FillAmount, v => barFill.FillAmount = v, next, 0.3f));
        else
            drawing.AppendInterval(0.3f);
        var from = current;
        drawing.Join(Tween.Count(from, newStars, 0.3f, ShowStars));
        drawing.BindTo(this);
    }

    public void CreateStarsFlight(int amount, Vector3 spawnPoint)
    {
        ServiceLocator<SoundService>.Get()?.Play(SoundType.flight_stars_bar);
        var count = Math.Min(amount, Math.Max(1, maxFlyingStars));
        if (count <= 0 || starTemplate is null || Transform.Parent is not { } parent)
            return;
        var layer = parent.Object.GetComponent<RectTransform>();
        var size = layer?.Size ?? Vector2.Zero;
        var start = ToLayer(WorldViewport(spawnPoint), size);
        var landing = ToLayer(LandingViewport(), size);
        var sequence = new Sequence();
        for (var i = 0; i < count; i++)
        {
            var star = starTemplate.Instantiate(parent);
            flyingStars.Add(star);
            star.Transform.LocalScale *= 0.9f + 0.2f * random.Value;
            var rect = star.GetComponent<RectTransform>()!;
            var angle = random.Range(0, 360);
            var radius = flightRadius.X + (flightRadius.Y - flightRadius.X) * random.Value;
            var jitter = -0.1f + 0.2f * random.Value;
            rect.AnchoredPosition = start;
            // The whole-number angle is used as radians, which scatters the burst just as well.
            var burst = start + new Vector2(radius * MathF.Cos(angle) * 57.29578f, radius * MathF.Sin(angle) * 57.29578f);
            var isFirst = i == 0;
            sequence.Insert(0f, Tween.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, burst, burstTime).WithEase(burstCurve));
            sequence.Insert(0f, star.Transform.ScaleTo(2.5f, burstTime).WithEase(Ease.OutQuad));
            sequence.Insert(burstTime, star.Transform.ScaleTo(0.5f, burstTime + jitter).WithEase(Ease.Linear));
            sequence.Insert(burstTime, Tween.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, landing, burstTime + jitter)
                .WithEase(flightCurve)
                .OnComplete(() => Land(star, isFirst)));
        }
        sequence.BindTo(this);
    }

    /// <summary>
    /// Stars of a level-up land before the level rises; the raised level redraws the bar too, so the
    /// HUD never keeps the old level after its popup.
    /// </summary>
    private void Events_Listener(IEvent record)
    {
        if (record is StarsAddEvent added)
            CreateStarsFlight(added.amount, added.position);
        else if (record is UpgradeHotelEvent)
            UpdateBar(false);
    }

    private void Land(SceneObject star, bool isFirst)
    {
        flyingStars.Remove(star);
        SceneObject.Destroy(star);
        if (isFirst)
            UpdateBar(false);
    }

    private void DrawCompleted(bool isImmediate)
    {
        if (barFill is not null)
        {
            Tween.KillTweensOf(barFill);
            if (isImmediate)
                barFill.FillAmount = 1f;
            else
                Tween.To(() => barFill.FillAmount, v => barFill.FillAmount = v, 1f, CompletedFillTime).WithTarget(barFill).BindTo(barFill.Object);
        }
        defaultRoot?.SetActive(false);
        completedRoot?.SetActive(true);
    }

    private void ShowStars(int count)
    {
        currentStarsCount = count;
        currentText?.SetValue(count.ToString(CultureInfo.InvariantCulture));
    }

    private void SetFills(float fraction)
    {
        if (barFill is not null)
            barFill.FillAmount = fraction;
        if (secondaryBarFill is not null)
            secondaryBarFill.FillAmount = fraction;
    }

    /// <summary>A target of 0 (the first drawing's old level) draws an empty bar.</summary>
    private static float Fraction(int current, int target) => target > 0 ? Math.Clamp((float)current / target, 0f, 1f) : 0f;

    private Vector2 WorldViewport(Vector3 point)
    {
        var camera = session?.Hotel?.WorldCamera;
        if (camera is null || camera.IsDestroyed)
            return new Vector2(0.5f, 0.5f);
        var viewport = camera.WorldToViewportPoint(point);
        return new Vector2(viewport.X, viewport.Y);
    }

    private Vector2 LandingViewport()
    {
        var root = moneyFlightRoot ?? GetComponent<RectTransform>();
        if (root?.Canvas is not { } canvas)
            return new Vector2(0.5f, 1f);
        var point = root.LocalToCanvas(root.Rect.Center);
        var size = canvas.Size;
        return size.X > 0f && size.Y > 0f ? point / size : new Vector2(0.5f, 1f);
    }

    private static Vector2 ToLayer(Vector2 viewport, Vector2 size) =>
        new(viewport.X * size.X - size.X * 0.5f, viewport.Y * size.Y - size.Y * 0.5f);
}
