/*
 * Maps static calls onto the parts of one SDK object: adverts, rating prompt, localisation and the
 * analytics log. Each analytics method only labels its arguments and hands them, with its own
 * name, to Track, which writes them to the log; the four money reports share TrackMoney on the
 * way. The class keeps no state of its own.
 */
using Hotelier.Engine.Loop;

namespace Hotelier.Game.Services.Sdk;

/// <summary>
/// The facade the game calls for the publisher's services. Each call goes to the current
/// runtime's <see cref="VelnorSdk"/>; analytics calls are fire and forget.
/// </summary>
public static class Velnor
{
    /// <summary>
    /// Looked up on every call and not cached, so calls follow whichever runtime is current at that
    /// moment.
    /// </summary>
    public static VelnorSdk Sdk => VelnorSdk.Of(Runtime.Current);

    /// <summary>Start-up passes the user data folder (tests a temporary one).</summary>
    public static void Initialize(string dataFolder) => Sdk.Initialize(dataFolder);

    public static bool isInitialized => Sdk.IsInitialized;

    public static VelnorGameConfig gameConfig => Sdk.GameConfig;

    /// <summary>
    /// The call is logged under the method's own name through nameof, here and in the methods
    /// below, so renaming a method changes what the log records.
    /// </summary>
    public static void trackAplicationLoaded() => Track(nameof(trackAplicationLoaded));

    public static void trackLevelStarted(string tag, int level, int score, string extra1, int number, string extra2) =>
        Track(nameof(trackLevelStarted), ("tag", tag), ("level", level), ("score", score), ("extra1", extra1), ("number", number), ("extra2", extra2));

    public static void trackLevelCompleted(string tag, int level, int score, string extra1, int number, string extra2) =>
        Track(nameof(trackLevelCompleted), ("tag", tag), ("level", level), ("score", score), ("extra1", extra1), ("number", number), ("extra2", extra2));

    /// <summary>
    /// Custom levels use this call: the object id goes in tag, the upgrade details as JSON in
    /// param3 and the context in param4.
    /// </summary>
    public static void trackTagEvent(string eventName, string tag, int param1, int param2, string param3, string param4) =>
        Track(nameof(trackTagEvent), ("eventName", eventName), ("tag", tag), ("param1", param1), ("param2", param2), ("param3", param3), ("param4", param4));

    /// <summary>
    /// The trackEvent overloads all log under the same call name, and a shorter one leaves the
    /// missing arguments out of the entry instead of writing defaults.
    /// </summary>
    public static void trackEvent(string eventName) => Track(nameof(trackEvent), ("eventName", eventName));

    public static void trackEvent(string eventName, int param1) => Track(nameof(trackEvent), ("eventName", eventName), ("param1", param1));

    public static void trackEvent(string eventName, int param1, int param2, string param3) =>
        Track(nameof(trackEvent), ("eventName", eventName), ("param1", param1), ("param2", param2), ("param3", param3));

    public static void trackEvent(string eventName, int param1, int param2, string param3, string param4) =>
        Track(nameof(trackEvent), ("eventName", eventName), ("param1", param1), ("param2", param2), ("param3", param3), ("param4", param4));

    /// <summary>
    /// In the four money calls, amount is the size of the change and total is what the caller
    /// passes as the balance; Analytics passes the balance before the change.
    /// </summary>
    public static void trackSoftIncome(int amount, int total, string place, string extra) => TrackMoney(nameof(trackSoftIncome), amount, total, place, extra);

    public static void trackSoftOutcome(int amount, int total, string place, string extra) => TrackMoney(nameof(trackSoftOutcome), amount, total, place, extra);

    public static void trackHardIncome(int amount, int total, string place, string extra) => TrackMoney(nameof(trackHardIncome), amount, total, place, extra);

    public static void trackHardOutcome(int amount, int total, string place, string extra) => TrackMoney(nameof(trackHardOutcome), amount, total, place, extra);

    public static void trackTutorialStep(string tutorialName, string stepName) =>
        Track(nameof(trackTutorialStep), ("tutorialName", tutorialName), ("stepName", stepName));

    public static void trackRewardedOffer(string place, string extra) => Track(nameof(trackRewardedOffer), ("place", place), ("extra", extra));

    /// <summary>The countdown argument is the SDK's pre-advert timer; the game always passes 0.</summary>
    public static bool isInterstitialAvailable(string place, int countdown) => Sdk.Adverts.IsInterstitialAvailable;

    /// <summary>True when the advert shows; then <paramref name="onClose"/> runs exactly once. False means no callback.</summary>
    public static bool showInterstitial(string place, Action onClose, int countdown) => Sdk.Adverts.ShowInterstitial(place, onClose);

    /// <summary>
    /// Availability does not depend on the place; the argument is ignored.
    /// </summary>
    public static bool isRewardedAvailable(string place) => Sdk.Adverts.IsRewardedAvailable;

    /// <summary>True when the advert shows; then <paramref name="onClose"/> runs exactly once, with true only when the reward was earned.</summary>
    public static bool showRewarded(string place, Action<bool> onClose) => Sdk.Adverts.ShowRewarded(place, onClose);

    /// <summary>False while an advert or the prompt is already up.</summary>
    public static bool showRateAppPopup()
    {
        // Taken once, so the checks and the Show call work on the same SDK object.
        var sdk = Sdk;
        // The prompt must not open over an advert or over itself; the caller gets false and
        // nothing is queued for later.
        if (sdk.Adverts.IsShowing || sdk.RatePrompt.IsShowing)
            return false;
        sdk.RatePrompt.Show();
        return true;
    }

    /// <summary>No consent rules apply to the stand-in.</summary>
    public static bool? isGdprApplicable() => false;

    /// <summary>
    /// Does nothing, in keeping with isGdprApplicable, which returns false.
    /// </summary>
    public static void revokeGdprConsent()
    {
    }

    /// <summary>
    /// The five values are passed on in order, with null for each one the caller left out, so the
    /// lookup receives five entries whatever was given.
    /// </summary>
    public static string getLocalizedString(string key, string? value1 = null, string? value2 = null, string? value3 = null, string? value4 = null, string? value5 = null) =>
        Sdk.Localization.Get(key, [value1, value2, value3, value4, value5]);

    public static bool hasLocalizedMessage(string key) => Sdk.Localization.Has(key);

    public static VelnorLanguage getCurrentLanguage() => Sdk.Localization.Language;

    public static void changeLanguage(VelnorLanguage language)
    {
        var sdk = Sdk;
        // Choosing the language already in use skips the reload from the content folder.
        if (sdk.Localization.Language != language)
            sdk.Localization.Load(Runtime.Current.Assets.ContentRoot, language);
    }

    /// <summary>
    /// Keeps the argument names and their order the same for soft and hard currency, in and out.
    /// </summary>
    private static void TrackMoney(string call, int amount, int total, string place, string extra) =>
        Track(call, ("amount", amount), ("total", total), ("place", place), ("extra", extra));

    /// <summary>
    /// The arguments arrive as a span, which cannot be stored on the heap, so the log has to read
    /// or copy them before Write returns.
    /// </summary>
    private static void Track(string call, params ReadOnlySpan<(string Name, object? Value)> args) => Sdk.AnalyticsLog.Write(call, args);
}
