/*
 * Runs the popup manager and the adverts together on a headless host to see which popup moments
 * bring an interstitial. The constructor registers a bare popup as the offer popup, lifts the
 * advert pacing and records the placement of each advert shown. Its order matters: the templates
 * must be registered before the UI root is instantiated, and the popup's address must be listed
 * before a test shows it.
 */
using Hotelier.Engine.Hosting;
using Hotelier.Engine.Objects;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Sdk;
using Hotelier.Game.Ui.Popups;
using Hotelier.Game.Ui.Root;
using GameAds = Hotelier.Game.Services.Ads.Ads;

namespace Hotelier.Game.Tests.Services.Ads;

public sealed class AdsPopupTests
{
    private const string OfferAddress = "Tests/OfferPopup";

    private readonly HeadlessHost host = new();
    private readonly List<string> shown = [];
    private readonly PopupManager popups;

    public AdsPopupTests()
    {
        UiTemplates.Register(host.Runtime);
        host.Runtime.Assets.RegisterTemplate(OfferAddress, parent =>
        {
            var popup = new SceneObject("OfferPopup", parent);
            popup.AddComponent<PlainPopup>(p => p.popupType = PopupType.OfferPopup);
            return popup;
        });
        var ui = host.Runtime.Assets.GetTemplate(UiAddresses.Root).Instantiate().GetComponent<UIController>()!;
        popups = ui.PopupManager;
        popups.popups.Add(new PopupManager.PopupByType(PopupType.OfferPopup, OfferAddress));
        host.Step();
        // With the interval and the grace at zero, pacing cannot be what keeps an advert away when
        // the list stays empty.
        Velnor.Sdk.Adverts.InterstitialInterval = 0f;
        Velnor.Sdk.Adverts.NewGameGrace = 0f;
        Velnor.Sdk.Adverts.Shown += advert => shown.Add(advert.Placement);
        GameAds.Initialize(new SceneObject("Hotel_1").AddComponent<GameSession>());
    }

    [Fact]
    public void Closing_the_offer_popup_asks_for_its_interstitial()
    {
        popups.Show(PopupType.OfferPopup);
        host.StepSeconds(1f);
        Assert.Empty(shown);

        popups.ClosePopup(PopupType.OfferPopup);
        host.StepSeconds(1f);

        Assert.Equal(["ad_interstitial_offer_popup_closed"], shown);
    }

    [Fact]
    public void An_idle_player_reading_a_popup_gets_no_advert()
    {
        popups.Show(PopupType.OfferPopup);
        // Two and a half idle periods are enough for an idle advert to come at least once if the
        // open popup did not hold it back.
        host.StepSeconds(Velnor.gameConfig.inactivitySec * 2.5f);

        Assert.Empty(shown);
    }

    private sealed class PlainPopup : PopupBase;
}
