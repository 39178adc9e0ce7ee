/*
 * Checks which moments of play ask for an advert and what the advert tasks return. The constructor
 * creates a bare session, lifts the pacing and ties the ads code to the session's events; a test
 * then emits an event or lets time pass and compares the placements gathered in shown. A showing
 * advert keeps further ones from opening, so a test that expects another closes Adverts.Current
 * first.
 */
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Objects;
using Hotelier.Game.Characters;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Ads;
using Hotelier.Game.Services.Sdk;
using Hotelier.Game.World.Facilities;
using Hotelier.Game.World.Items;
using Hotelier.Game.World.Rooms;
using Hotelier.Game.World.Upgrades;

namespace Hotelier.Game.Tests.Services.Ads;

public sealed class AdsTests
{
    private readonly HeadlessHost host = new();
    private readonly GameSession session;
    private readonly List<string> shown = [];

    public AdsTests()
    {
        session = new SceneObject("Hotel_1").AddComponent<GameSession>();
        Adverts.InterstitialInterval = 0f;
        Adverts.NewGameGrace = 0f;
        Adverts.Shown += advert => shown.Add(advert.Placement);
        Game.Services.Ads.Ads.Initialize(session);
    }

    private static VelnorAdverts Adverts => Velnor.Sdk.Adverts;

    /// <summary>
    /// A null placement means the moment must show nothing. Each name has to match an arm of Record
    /// letter for letter, because an unknown one falls to the default arm and quietly tests an
    /// UpgradeHotelEvent instead.
    /// </summary>
    public static TheoryData<string, string?> Moments => new()
    {
        { "room upgraded to level 2", "ad_interstitial_room_upgrade" },
        { "room unlocked", "ad_interstitial_up" },
        { "toilet upgraded", "ad_interstitial_up" },
        { "level replayed at start", null },
        { "level granted by an offer", null },
        { "room cleaned by the player", "ad_interstitial_room_cleared" },
        { "room cleaned by a cleaner", null },
        { "money pile emptied", "ad_interstitial_money_stack_cleaned" },
        { "last car served by the player", "ad_interstitial_cars_served" },
        { "car served with more waiting", null },
        { "last free room given by the player", "ad_interstitial_clients_served" },
        { "guest checked in with rooms to spare", null },
        { "an event nobody asks adverts of", null },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void Each_moment_of_play_asks_for_its_interstitial(string moment, string? placement)
    {
        // No frame is stepped after this, so these moments have to ask within the Emit call
        // itself, unlike the item hand-overs below.
        session.Events.Emit(Record(moment));

        Assert.Equal(placement is null ? [] : [placement], shown);
    }

    [Fact]
    public void Item_hand_overs_ask_a_moment_later_unless_the_pile_is_gone_by_then()
    {
        var player = Holder(ItemsHolderType.Player, 0);
        var shelf = Holder(ItemsHolderType.Shelf, 3);
        // The player is the giver and has 0 items left, which makes this the moment of having
        // given everything away.
        session.Events.Emit(new ItemTransferEvent(TransferableItemType.Towel, player, shelf));
        // The request is delayed: nothing comes with the event, and it must be there 0.15 seconds
        // later.
        Assert.Empty(shown);
        host.StepSeconds(0.15f);
        Assert.Equal(["ad_interstitial_gave_all_items"], shown);
        // Closed so that a showing advert cannot be the reason why the second hand-over brings
        // none.
        Adverts.Current!.Close();

        var fullPile = Holder(ItemsHolderType.Player, 5);
        session.Events.Emit(new ItemTransferEvent(TransferableItemType.Towel, shelf, fullPile));
        // Now the player's pile is the receiver, and it is destroyed before the delay has run out.
        // The delayed check must cope with the missing holder and ask for nothing.
        SceneObject.Destroy(fullPile.Object);
        host.StepSeconds(0.15f);

        Assert.Equal(["ad_interstitial_gave_all_items"], shown);
    }

    [Fact]
    public void Idle_play_asks_once_per_idle_stretch_and_never_over_a_showing_advert()
    {
        var idle = Velnor.gameConfig.inactivitySec;
        host.StepSeconds(idle + 0.5f);
        Assert.Equal([Game.Services.Ads.Ads.InactivityPlacement], shown);

        // Two more idle periods pass under the open advert without another request. After the
        // close, one further period is enough for the next.
        host.StepSeconds(idle * 2f);
        Assert.Single(shown);
        Adverts.Current!.Close();
        host.StepSeconds(idle + 0.5f);

        Assert.Equal(2, shown.Count);
    }

    [Fact]
    public async Task An_interstitial_completes_when_it_closes_and_at_once_when_none_can_show()
    {
        var first = Game.Services.Ads.Ads.ShowInterstitialAd("ad_interstitial_up");
        // The first advert is still showing, so this call is not queued: its task is complete on
        // return and gives false.
        var second = Game.Services.Ads.Ads.ShowInterstitialAd("ad_interstitial_up");
        Assert.True(second.IsCompleted);
        Assert.False(await second);
        Assert.False(first.IsCompleted);

        Adverts.Current!.Close();
        // The waiting task is resumed on the host's frames, so one has to run between the close
        // and the reading of the result.
        host.Step();

        Assert.True(first.IsCompleted);
        Assert.True(await first);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(3.5f, true)]
    public async Task A_rewarded_advert_closed_early_earns_nothing(float watched, bool earned)
    {
        var reward = Game.Services.Ads.Ads.ShowRewardsAd("ad_rewarded_vip_customer");
        // A second rewarded request during the first is turned down with false and must not
        // disturb the one being watched.
        Assert.False(await Game.Services.Ads.Ads.ShowRewardsAd("ad_rewarded_income_boost"));
        // One second of watching is too little for the reward and 3.5 seconds are enough; closing
        // is the same call in both rows.
        host.StepSeconds(watched);

        Adverts.Current!.Close();
        host.Step();

        Assert.Equal(earned, await reward);
    }

    [Fact]
    public void After_the_hotel_closes_its_moments_ask_for_nothing()
    {
        Game.Services.Ads.Ads.Deinitialize();
        // Gives the removal of the InactivityTracker, checked at the end, a frame to take effect.
        host.Step();

        session.Events.Emit(new StackOfMoneyEmptyEvent(new SceneObject("Pile").AddComponent<StackOfMoney>()));
        // Waits past the idle period as well, so both ways of asking, by event and by idling, are
        // shown to be off.
        host.StepSeconds(Velnor.gameConfig.inactivitySec + 1f);

        Assert.Empty(shown);
        Assert.Null(session.GetComponent<Hotelier.Game.Core.Timing.InactivityTracker>());
    }

    [Fact]
    public void The_rate_prompt_opens_when_the_chosen_level_is_bought_not_replayed()
    {
        var upgrader = new SceneObject("Reception").AddComponent<TestUpgrader>();
        upgrader.Object.AddComponent<RateUsTrigger>(t => t.level = 3);

        // Three cases in turn: the right level but forced, which counts as a replay, then a bought
        // level 2, then a bought level 3. The prompt may open only at the last.
        upgrader.LevelUp(3, force: true);
        Assert.False(Velnor.Sdk.RatePrompt.IsShowing);
        upgrader.LevelUp(2, force: false);
        Assert.False(Velnor.Sdk.RatePrompt.IsShowing);
        upgrader.LevelUp(3, force: false);

        Assert.True(Velnor.Sdk.RatePrompt.IsShowing);
    }

    /// <summary>
    /// Paired moments differ in one argument: the flag of ApartmentIsFree tells the player from a
    /// cleaner, the number in ParkingCarServed is the cars still waiting, and the last flag of
    /// ServeCustomerCompleteEvent says whether free rooms remain.
    /// </summary>
    private IEvent Record(string moment) => moment switch
    {
        "room upgraded to level 2" => Upgrade(UpgradeEventType.RoomRw, 2),
        "room unlocked" => Upgrade(UpgradeEventType.Room, 1),
        "toilet upgraded" => Upgrade(UpgradeEventType.Toilet, 3),
        "level replayed at start" => Upgrade(UpgradeEventType.Toilet, 3, force: true),
        "level granted by an offer" => Upgrade(UpgradeEventType.Room, 2, canShowInter: false),
        "room cleaned by the player" => new ApartmentIsFree(null, true),
        "room cleaned by a cleaner" => new ApartmentIsFree(null, false),
        "money pile emptied" => new StackOfMoneyEmptyEvent(new SceneObject("Pile").AddComponent<StackOfMoney>()),
        "last car served by the player" => new ParkingCarServed(null, 0, true),
        "car served with more waiting" => new ParkingCarServed(null, 2, true),
        "last free room given by the player" => new ServeCustomerCompleteEvent(ConciergeId.Reception_1, null, null, true, false),
        "guest checked in with rooms to spare" => new ServeCustomerCompleteEvent(ConciergeId.Reception_1, null, null, true, true),
        _ => new UpgradeHotelEvent("Hotel_1", 2),
    };

    /// <summary>
    /// The upgrader is brought to its level before the event is built, so a listener reading the
    /// level sees the new one. Force goes to both the upgrader and the event: a toilet at level 3
    /// asks for an advert when bought, but not when force marks it as replayed.
    /// </summary>
    private static ItemUpgradeEvent Upgrade(UpgradeEventType type, int level, bool force = false, bool canShowInter = true)
    {
        var upgrader = new SceneObject(type.ToString()).AddComponent<TestUpgrader>(u => u.upgradeEventType = type);
        upgrader.LevelUp(level, force);
        return new ItemUpgradeEvent(upgrader, force, false, new ItemUpgradeEvent.AnalyticsParameters(canShowInter));
    }

    private static TestPile Holder(ItemsHolderType type, int count)
    {
        var pile = new SceneObject(type.ToString()).AddComponent<TestPile>(h => h.holderType = type);
        pile.Count = count;
        return pile;
    }
}
