using Hotelier.Engine.Loop;
using Hotelier.Engine.Objects;
using Hotelier.Game.Core.Conditions;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Meta.Offers;
using Hotelier.Game.Services.Sdk;

namespace Hotelier.Game.Meta.Boosters;

/// <summary>
/// Offers the hotel's boosters one at a time to a player on the move: the first a while after
/// the hotel opens, the next a while after the last one ended. A booster still running when the
/// hotel closed goes on in the next hotel that opens.
/// </summary>
public sealed partial class TimeLimitedOffersController : Component
{
    public const float MinCharSpeed = 4f;
    public const int CheckSpeedFrames = 5;
    private const int SpeedFramesKept = 6;

    public ICondition? offerSpawnCondition;

    private readonly List<float> framesSpeed = [];
    private GameSession? session;
    private IngameOfferData? data;
    private OffersService? offersService;
    private TimeLimitedOfferType lastOffer;
    private TimeLimitedOffer? currentOffer;
    private float currentTargetTime;
    private float currentTimer = -1f;
    private bool isListeningToHotel;

    /// <summary>An offer exists and is running.</summary>
    public bool IsOfferUsed => currentOffer is { IsOfferActive: true };

    /// <summary>An offer exists and is only offered.</summary>
    public bool IsOfferSuggested => currentOffer is { IsOfferActive: false };

    public TimeLimitedOffer? CurrentOffer => currentOffer;

    /// <summary>Seconds until the next offer is due; negative while stopped or while an offer exists.</summary>
    public float TimeToNextOffer => currentTimer < 0f ? -1f : currentTargetTime - currentTimer;

    public void Initialize(GameSession session)
    {
        Deinitialize();
        if (Velnor.gameConfig.areTimeBoostersEnabled == 0)
            return;
        this.session = session;
        data = session.GameData.IngameOfferData;
        offersService = ServiceLocator<OffersService>.Get();
        currentTargetTime = data.SessionStartDelay;
        currentTimer = 0f;
        if (offerSpawnCondition is not null && session.GameData.CurrentHotel.PrestigeLevel == 0)
        {
            offerSpawnCondition.Initialize();
            if (offerSpawnCondition.IsTrue())
            {
                offerSpawnCondition.Deinitialize();
                offerSpawnCondition = null;
            }
            else
            {
                offerSpawnCondition.OnConditionFullfiled += OfferSpawnCondition_OnConditionFullfiled;
                return;
            }
        }
        session.Hotel.OnInitialized += Hotel_OnInitialized;
        isListeningToHotel = true;
    }

    /// <summary>The offer goes without a word; a running booster keeps its time left in the offers service.</summary>
    public void Deinitialize()
    {
        if (offerSpawnCondition is not null)
        {
            offerSpawnCondition.OnConditionFullfiled -= OfferSpawnCondition_OnConditionFullfiled;
            offerSpawnCondition.Deinitialize();
        }
        if (isListeningToHotel && session is { IsDestroyed: false })
            session.Hotel.OnInitialized -= Hotel_OnInitialized;
        isListeningToHotel = false;
        if (currentOffer is not null)
        {
            currentOffer.OnOfferEnded -= CurrentOffer_OnOfferEnded;
            currentOffer.Deinitialize();
            SceneObject.Destroy(currentOffer);
            currentOffer = null;
        }
        // Bills of every hotel share the income factor: none may keep it past its hotel.
        MoneyBoost.Current.Reset();
        currentTimer = -1f;
        framesSpeed.Clear();
        session = null;
    }

    /// <summary>The running or offered booster as its start record, for a HUD set up after it began.</summary>
    public IEvent? GetCurrentOfferInfo() => currentOffer?.CurrentInfo();

    /// <summary>Starts a booster as already taken, with this many seconds of it left.</summary>
    public void ForceLaunchOffer(TimeLimitedOfferType type, float timeLeft)
    {
        if (session is null || currentOffer is not null)
            return;
        currentTimer = -1f;
        Launch(type, timeLeft);
        currentTargetTime = data!.BetweenBoostersDelay;
    }

    protected override void Update()
    {
        if (currentTimer < 0f || session is null)
            return;
        if (framesSpeed.Count >= SpeedFramesKept)
            framesSpeed.RemoveAt(0);
        framesSpeed.Add(session.Hotel.playerCharacter?.movement?.CurrentSpeed ?? 0f);
        currentTimer += Time.DeltaTime;
        if (currentTimer >= currentTargetTime)
            CreateOffer();
    }

    protected override void OnDestroy() => Deinitialize();

    private void CreateOffer()
    {
        if (offerSpawnCondition is not null && !offerSpawnCondition.IsTrue())
            return;
        if (framesSpeed.Count < CheckSpeedFrames || framesSpeed.Min() < MinCharSpeed)
            return;
        var next = data!.GetNextOfferType(lastOffer);
        if (next == TimeLimitedOfferType.None || data.GetOfferInfo(next) is null)
        {
            // Nothing to offer in this hotel: look again after the usual pause.
            currentTimer = 0f;
            currentTargetTime = data.BetweenBoostersDelay;
            return;
        }
        currentTimer = -1f;
        lastOffer = next;
        Launch(next, -1f);
        currentTargetTime = data.BetweenBoostersDelay;
    }

    private void Launch(TimeLimitedOfferType type, float activeTime)
    {
        currentOffer = Object.AddComponent<TimeLimitedOffer>();
        currentOffer.OnOfferEnded += CurrentOffer_OnOfferEnded;
        currentOffer.Initialize(type, session!, offersService, activeTime);
    }

    private void Hotel_OnInitialized()
    {
        if (session is null)
            return;
        session.Hotel.OnInitialized -= Hotel_OnInitialized;
        isListeningToHotel = false;
        if (offersService is null || !offersService.GetOfferType(typeof(TimeLimitedOfferType), out TimeLimitedOfferType saved))
            return;
        var left = offersService.GetOfferUsageTime(typeof(TimeLimitedOfferType)) ?? 0f;
        if (left > OffersService.MinResumeTime)
            ForceLaunchOffer(saved, left);
        else
            offersService.SetOfferUsageTime(typeof(TimeLimitedOfferType), saved, -1f);
    }

    /// <summary>The gate opened: the counting, which never stopped, may now create the offer.</summary>
    private void OfferSpawnCondition_OnConditionFullfiled()
    {
        if (offerSpawnCondition is null)
            return;
        offerSpawnCondition.OnConditionFullfiled -= OfferSpawnCondition_OnConditionFullfiled;
        offerSpawnCondition.Deinitialize();
        offerSpawnCondition = null;
    }

    private void CurrentOffer_OnOfferEnded(TimeLimitedOffer offer)
    {
        offer.OnOfferEnded -= CurrentOffer_OnOfferEnded;
        offer.Deinitialize();
        SceneObject.Destroy(offer);
        if (currentOffer == offer)
            currentOffer = null;
        currentTimer = 0f;
    }
}
