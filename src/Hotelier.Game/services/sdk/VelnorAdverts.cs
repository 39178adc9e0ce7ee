using Hotelier.Engine.Logging;

namespace Hotelier.Game.Services.Sdk;

/// <summary>
/// The stand-in's advert mediation: one full-screen placeholder at a time, and
/// interstitials paced so that play is not one advert after another: none in a new game's
/// first minutes, a long gap between two, and never one under a finger that is steering.
/// </summary>
public sealed class VelnorAdverts
{
    private readonly Func<bool> isOtherOverlayShowing;
    private readonly Func<bool> isFingerDown;
    private float sinceLastAdvert;

    internal VelnorAdverts(Func<bool> isOtherOverlayShowing, Func<bool> isFingerDown)
    {
        this.isOtherOverlayShowing = isOtherOverlayShowing;
        this.isFingerDown = isFingerDown;
    }

    /// <summary>Real seconds after start-up or the last advert before an interstitial may show.</summary>
    public float InterstitialInterval { get; set; } = 120f;

    /// <summary>Seconds a game is played, counted over all its sessions, before its first interstitial.</summary>
    public float NewGameGrace { get; set; } = 180f;

    /// <summary>Seconds this game has been played with no advert up, over all its sessions.</summary>
    public double PlayedSeconds { get; internal set; }

    public VelnorAdvert? Current { get; private set; }

    public bool IsShowing => Current is not null;

    /// <summary>Raised when an advert opens, so the overlay can draw it.</summary>
    public event Action<VelnorAdvert>? Shown;

    public event Action<VelnorAdvert>? Closed;

    public bool IsInterstitialAvailable =>
        IsRewardedAvailable && sinceLastAdvert >= InterstitialInterval && PlayedSeconds >= NewGameGrace && !isFingerDown();

    public bool IsRewardedAvailable => !IsShowing && !isOtherOverlayShowing();

    /// <summary>False, and no callback ever, when none is available; else <paramref name="onClose"/> runs once when it closes.</summary>
    public bool ShowInterstitial(string placement, Action onClose) =>
        IsInterstitialAvailable && Show(VelnorAdvertKind.Interstitial, placement, _ => onClose());

    /// <summary>False, and no callback ever, when none is available; else <paramref name="onClose"/> runs once with the reward flag.</summary>
    public bool ShowRewarded(string placement, Action<bool> onClose) =>
        IsRewardedAvailable && Show(VelnorAdvertKind.Rewarded, placement, onClose);

    internal void Tick(float realSeconds)
    {
        if (Current is { } advert)
        {
            advert.Tick(realSeconds);
            return;
        }
        sinceLastAdvert += realSeconds;
        PlayedSeconds += realSeconds;
    }

    private bool Show(VelnorAdvertKind kind, string placement, Action<bool> onClose)
    {
        VelnorAdvert advert = null!;
        advert = new VelnorAdvert(kind, placement, earned =>
        {
            // Cleared before the callback, so a callback may ask for the next advert.
            Current = null;
            sinceLastAdvert = 0f;
            try
            {
                Closed?.Invoke(advert);
            }
            catch (Exception ex)
            {
                // The overlay's fault must not cost the caller its one callback.
                Log.Exception(ex, $"closing the view of advert '{placement}'");
            }
            onClose(kind == VelnorAdvertKind.Rewarded && earned);
        });
        Current = advert;
        Shown?.Invoke(advert);
        return true;
    }
}
