/*
 * Drives a fill image and a riding icon from one share, totalPercent, which runs from 0 to 1.
 * Initialize resets the share and takes the stage source; Update then adds a time step per frame
 * while the share is below the stage's bound. ForceFillBar drops the source and tweens what is
 * left. These paths all draw through Refresh. LoaderScreen kills tweens targeting this handler
 * before calling Initialize, so an earlier forced fill cannot write into the new run.
 */
using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tweens;
using Hotelier.Engine.Ui;
using Hotelier.Game.Ui.Kit;
using static Hotelier.Game.World.Hotels.HotelsController;

namespace Hotelier.Game.Ui.Loader;

/// <summary>
/// Fills the loading bar by the loader's stage at fixed paces, so it moves smoothly whatever the
/// real loading time: a late stage catches up fast to the share of the stages before it, then creeps.
/// </summary>
public sealed class LoaderBarHandler : Component
{
    public const float VelnorRefPercent = 0.4f;
    public const float ScenePercent = 0.55f;
    public const float InitPercent = 0.05f;
    public const float DistanceToSwitchIcon = 0.025f;

    /// <summary>
    /// Seconds for a whole bar, so the larger number is slower: 2.5 adds 0.4 of the bar per second,
    /// 10 adds 0.1.
    /// </summary>
    private const float FastPace = 2.5f;
    private const float SlowPace = 10f;

    public Image fillImage = null!;
    public Image? cleanerIcon;
    public UiSprite state1;
    public UiSprite state2;
    public RectTransform movingIcon = null!;

    private float totalPercent;
    private float previousPercent;
    private Func<LoadState>? getState;
    private float fillSpeed = SlowPace;
    private float barWidth;

    public float Percent => totalPercent;

    public void Initialize(Func<LoadState> getState)
    {
        totalPercent = 0f;
        previousPercent = 0f;
        this.getState = getState;
        // Measured once per run; without a parent rectangle the width is 0 and the icon stays at X
        // 0.
        barWidth = movingIcon.Transform.Parent?.Object.GetComponent<RectTransform>()?.Width ?? 0f;
        if (cleanerIcon is not null)
            state1.ApplyTo(cleanerIcon);
        Refresh();
    }

    /// <summary>Stops following the stage and fills the rest of the bar over the time, in real time.</summary>
    public void ForceFillBar(float time)
    {
        // Cleared first, so Update returns early and the tween alone writes totalPercent.
        getState = null;
        Tween.Value(totalPercent, 1f, time, value =>
        {
            totalPercent = value;
            Refresh();
        }).WithEase(Ease.Linear).IgnoreTimeScale().WithTarget(this).BindTo(this);
    }

    protected override void Update()
    {
        if (getState is null)
            return;
        float bound;
        switch (getState())
        {
            case LoadState.Velnor:
                fillSpeed = SlowPace;
                bound = VelnorRefPercent;
                break;
            case LoadState.SceneLoad:
                // Entering with 0.1 filled, the missing 0.3 takes 0.75 seconds, then 0.4 to 0.95
                // creeps for 5.5.
                fillSpeed = totalPercent < VelnorRefPercent ? FastPace : SlowPace;
                bound = VelnorRefPercent + ScenePercent;
                break;
            case LoadState.Init:
                fillSpeed = totalPercent < VelnorRefPercent + ScenePercent ? FastPace : SlowPace;
                bound = VelnorRefPercent + ScenePercent + InitPercent;
                break;
            default:
                // No share is below 0, so in other states the bar holds still instead of running
                // back.
                bound = 0f;
                break;
        }
        if (totalPercent < bound)
            totalPercent += Time.DeltaTime * (1f / fillSpeed);
        Refresh();
    }

    private void Refresh()
    {
        fillImage.FillAmount = totalPercent;
        movingIcon.AnchoredPosition = movingIcon.AnchoredPosition with { X = totalPercent * barWidth };
        // previousPercent is the share at the last switch, not the last frame, so at the slow pace
        // the icon changes about every quarter second.
        if (totalPercent - previousPercent < DistanceToSwitchIcon)
            return;
        previousPercent = totalPercent;
        if (cleanerIcon is not null)
            (state1.IsOn(cleanerIcon) ? state2 : state1).ApplyTo(cleanerIcon);
    }
}
