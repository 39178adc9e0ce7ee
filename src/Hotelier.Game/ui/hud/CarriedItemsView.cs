/*
 * Polls each frame for the character's current item holder and follows it through its count event.
 * Update finds the holder, Bind moves the subscription over, and Show draws the pill, so while the
 * holder stays the same only the event redraws it.
 */
using System.Globalization;
using Hotelier.Engine;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;
using Hotelier.Game.Data;
using Hotelier.Game.World.Items;

namespace Hotelier.Game.Ui.Hud;

/// <summary>
/// What the player carries: a pill with the colour of the top item's kind and the count out of
/// the most he can hold, shown while he holds anything.
/// </summary>
public sealed class CarriedItemsView : Component
{
    public SceneObject? panel;
    public Image? swatch;
    public Label? count;

    private GameSession? session;
    private CharacterItemsHolder? pile;

    public void Initialize(GameSession gameSession)
    {
        session = gameSession;
        Bind(null);
    }

    protected override void Update()
    {
        var current = session is { IsDestroyed: false } s ? s.Hotel?.playerCharacter?.carryHandler?.holder : null;
        // A destroyed holder is treated as none, so the pill hides and the event is released.
        if (current is { IsDestroyed: true })
            current = null;
        if (current != pile)
            Bind(current);
    }

    /// <summary>
    /// Clearing pile also makes Update bind again after the view is re-enabled, as the holder then
    /// differs from null.
    /// </summary>
    protected override void OnDisable() => Bind(null);

    private void Bind(CharacterItemsHolder? holder)
    {
        if (pile is not null)
            pile.OnItemsCountUpdated -= Show;
        pile = holder;
        if (pile is not null)
            pile.OnItemsCountUpdated += Show;
        Show(pile?.CurrentBoxesCount ?? 0);
    }

    private void Show(int held)
    {
        panel?.SetActive(held > 0);
        if (held <= 0 || pile is null)
            return;
        if (count is not null)
            count.Text = held.ToString(CultureInfo.InvariantCulture) + "/" + pile.MaxItemsCount.ToString(CultureInfo.InvariantCulture);
        // The last item in the list is the top one: of three, index 2 gives the colour.
        if (swatch is not null && pile.CurrentItems.Count > 0 && session is { IsDestroyed: false })
            swatch.Color = session.GameData.ItemsTransferData.GetItemColor(pile.CurrentItems[^1].ItemType);
    }
}
