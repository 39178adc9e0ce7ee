/*
 * Checks the order in which popup requests are shown, queued, dropped and closed. Most cases are
 * small scripts: Play turns each step into a call on the popup manager or into one host frame, and
 * the constructor's handler writes every state change to a list as a short name with + or -.
 * Comparing that list with the expected text checks both the content and the order of the notices.
 * Type and Short translate between script names and popup types.
 */
using Hotelier.Engine.Logging;
using Hotelier.Engine.Tests;
using Hotelier.Game.Ui.Popups;

namespace Hotelier.Game.Tests.Ui.Popups;

public sealed class PopupQueueTests
{
    private readonly UiGame game = new();
    private readonly List<string> heard = [];

    public PopupQueueTests()
    {
        // Only these four types get a plain popup; HalloweenPopup is left out, and the test for a
        // missing template relies on that.
        foreach (var type in new[] { PopupType.StarsPopup, PopupType.OfferPopup, PopupType.MapPopup, PopupType.ClosedZone })
            game.AddPlainPopup(type);
        game.OpenHotel();
        // Subscribed after the hotel opens, so the list holds only what a test itself causes.
        game.Popups.OnPopupStateChanged += (type, shown) => heard.Add(Short(type) + (shown ? "+" : "-"));
    }

    /// <summary>
    /// Each step: a popup name shows it (with "once", "force" or "overlay"), "close X", "all"
    /// closes every shown popup, "lock"/"unlock" the creation lock, "frame" lets loads land,
    /// "hotel closed" closes the hotel. The result is the shown (+) and closed (-) notices in order.
    /// </summary>
    [Theory]
    [InlineData("Stars; frame; Offer; frame; close Stars; frame", "Stars+ Stars- Offer+")]
    [InlineData("Stars; Offer; frame; frame", "Stars+")]
    [InlineData("Stars; Offer; Map; frame; close Stars; frame; close Offer; frame", "Stars+ Stars- Offer+ Offer- Map+")]
    [InlineData("Stars; frame; Zone once; Zone once; close Stars; frame; close Zone; frame", "Stars+ Stars- Zone+ Zone-")]
    [InlineData("Zone; Zone once; frame; close Zone; frame", "Zone+ Zone-")]
    [InlineData("Stars; frame; Zone; Zone; close Stars; frame; close Zone; frame", "Stars+ Stars- Zone+ Zone- Zone+")]
    [InlineData("Stars; frame; Offer overlay; frame", "Stars+ Offer+")]
    [InlineData("lock; Stars; Map force; frame; close Map; frame; frame", "Map+ Map-")]
    [InlineData("lock; Stars; Map force; frame; close Map; frame; unlock; frame", "Map+ Map- Stars+")]
    [InlineData("lock; Map force; Stars; unlock; frame; frame", "Map+")]
    [InlineData("Stars; close Stars; frame", "Stars+ Stars-")]
    [InlineData("Stars; Offer; Offer; close Offer; frame; close Stars; frame; close Offer; frame; frame", "Stars+ Stars- Offer+ Offer-")]
    [InlineData("Stars; Offer overlay; frame; all; frame", "Stars+ Offer+ Stars- Offer-")]
    [InlineData("Stars; frame; Offer; hotel closed; close Stars; frame", "Stars+ Stars-")]
    [InlineData("Stars; hotel closed; frame; frame", "")]
    public void Requests_show_one_at_a_time_in_order(string steps, string expected)
    {
        // What the rows pin down: a request waits while another popup is up, unless it is an
        // overlay. "once" adds nothing if its type is already shown or waiting, while a plain
        // repeat shows again. "force" gets past the lock, but a request made under the lock waits
        // for both the unlock and a free screen. Closing a type that only waits drops one request:
        // of two queued Offers, one is still shown. Closing the hotel drops whatever waits or is
        // still loading.
        Play(steps);
        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void A_queued_request_without_a_template_is_logged_and_the_next_one_shows()
    {
        using var errors = new LogCapture("Missing popup of type HalloweenPopup", LogLevel.Warning);
        // Both requests wait behind Stars. In the one frame after it closes, Halloween is tried
        // and fails and Offer is shown, so a failed request must not hold up the queue.
        Play("Stars; frame; Halloween; Offer; close Stars; frame");

        Assert.Equal("Stars+ Stars- Offer+", string.Join(' ', heard));
        Assert.Single(errors.Lines);
    }

    [Fact]
    public void The_open_callback_gets_the_popup_after_it_is_listed_and_before_its_shown_notice()
    {
        var order = new List<string>();
        // Notices and the open callback write to the same list, which makes their relative order
        // visible.
        game.Popups.OnPopupStateChanged += (_, shown) => order.Add(shown ? "shown" : "closed");
        game.Popups.Show(PopupType.StarsPopup, popup => order.Add($"callback {popup.PopupType} listed={game.Popups.ActivePopups.Contains(popup)}"));
        game.Host.Step();

        Assert.Equal(["callback StarsPopup listed=True", "shown"], order);
        Assert.Empty(game.Popups.PopupsInProgress);
    }

    private void Play(string steps)
    {
        // Empty pieces are dropped, so an empty script plays nothing.
        foreach (var step in steps.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var words = step.Split(' ');
            switch (words[0])
            {
                case "frame":
                    game.Host.Step();
                    break;
                // One branch serves both words: "lock" forbids creation and "unlock" allows it
                // again.
                case "lock" or "unlock":
                    game.Popups.PopupCreationAllowed = words[0] == "unlock";
                    break;
                case "all":
                    game.Popups.CloseAll();
                    break;
                case "close":
                    game.Popups.ClosePopup(Type(words[1]));
                    break;
                case "hotel":
                    game.Hotels!.DeinitializeCurrentHotel();
                    break;
                // Any other first word must be a popup's short name, and Type throws on an unknown
                // one. Without a flag the request is queued normally and may repeat, because
                // canShowMultiple is false only for "once".
                default:
                    var flag = words.Length > 1 ? words[1] : "";
                    game.Popups.Show(Type(words[0]), null, showOverlay: flag == "overlay", canShowMultiple: flag != "once", force: flag == "force");
                    break;
            }
        }
    }

    /// <summary>
    /// Looks the name up by shortening every type, so it stays the exact reverse of Short.
    /// </summary>
    private static PopupType Type(string name) => Enum.GetValues<PopupType>().Single(t => Short(t) == name);

    /// <summary>
    /// StarsPopup becomes "Stars"; ClosedZone has no such suffix to drop, so its short name is
    /// given by hand.
    /// </summary>
    private static string Short(PopupType type) => type switch
    {
        PopupType.ClosedZone => "Zone",
        _ => type.ToString().Replace("Popup", ""),
    };
}
