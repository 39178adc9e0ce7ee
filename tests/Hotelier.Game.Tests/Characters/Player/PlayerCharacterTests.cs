/*
 * Covers what the player character wears, rides, carries and picks up. Most tests use a HotelScene
 * and change the skin through its Data, the ride through SetTransport, or the carried count
 * through a CountedPile fitted by GivePile. The saved-skin test starts a GameRun from a prepared
 * save, and the last test plays a GuestGame with a wallet and a reception desk. Skin changes and
 * pickups need frames to finish, so the tests step the host before they look at the result.
 */
using System.Numerics;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Prefs;
using Hotelier.Engine.Tests;
using Hotelier.Game.Characters;
using Hotelier.Game.Characters.Animators;
using Hotelier.Game.Characters.Player;
using Hotelier.Game.Characters.Rides;
using Hotelier.Game.Core.Storage;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Analytics;
using Hotelier.Game.World.Items;

namespace Hotelier.Game.Tests.Characters.Player;

public sealed class PlayerCharacterTests
{
    private static readonly Vector2 Centre = new(270f, 480f);

    /// <summary>A pile whose count the test sets; it takes the place of the template's own.</summary>
    private sealed class CountedPile : CharacterItemsHolder
    {
        public void Set(int count) => TestPile.Fill(this, count);
    }

    /// <summary>
    /// Swaps the carried pile for one whose count a test can set. The new pile sits on the old
    /// holder's object and uses that object as its items root.
    /// </summary>
    private static CountedPile GivePile(HotelScene scene)
    {
        var carry = scene.Player.carryHandler!;
        var items = carry.holder!.Object;
        var pile = items.AddComponent<CountedPile>(p => p.itemsRoot = items.Transform);
        // The holder is replaced while the handler is disabled, so it never changes under an
        // enabled one. Initialize then ties the handler to the skin's animator and the movement
        // again.
        carry.Enabled = false;
        carry.holder = pile;
        carry.Enabled = true;
        carry.Initialize(scene.Session, scene.Player.PlayerSkin!.Animator, scene.Player.Movement);
        return pile;
    }

    [Fact]
    public void The_saved_skin_is_put_on_and_the_old_one_goes_with_the_pose_kept()
    {
        using var scene = new HotelScene();
        var first = scene.Player.PlayerSkin!;
        Assert.Equal(PlayerSkinType.PlayerSkinDefault, first.PlayerSkinType);
        // The pile is filled before the skin changes, so the new skin's animator has to be told of
        // boxes it never saw arrive.
        GivePile(scene).Set(3);
        scene.Host.Step(2);

        scene.Data.SetPlayerSkin(PlayerSkinType.PlayerSkinDefault);
        // Choosing the skin already worn must keep the same instance rather than build a second
        // copy.
        Assert.Same(first, scene.Player.PlayerSkin);

        scene.Data.SetPlayerSkin(PlayerSkinType.PlayerSkinGold);
        scene.Host.Step(2);
        var gold = scene.Player.PlayerSkin!;
        Assert.Equal(PlayerSkinType.PlayerSkinGold, gold.PlayerSkinType);
        Assert.True(first.IsDestroyed);
        // None means that no skin change is still pending.
        Assert.Equal(PlayerSkinType.None, scene.Player.NextType);
        Assert.True(gold.Animator!.Animator!.GetBool("HasBoxes"));
        Assert.Same(gold.Transform.Parent, scene.Player.Transform);

        // A walk shows that movement drives the new skin's animator too, and not just the carried
        // pose.
        scene.Walk(new Vector2(0f, -150f), frames: 20);
        Assert.True(gold.Animator.Animator.GetFloat("Speed") > 1f);
    }

    [Fact]
    public void A_new_skin_while_riding_sits_on_the_same_ride()
    {
        using var scene = new HotelScene();
        var ride = new SceneObject("Monocycle").AddComponent<CharacterTransport>(t =>
        {
            t.type = TransportController.TransportType.Monocycle;
            t.speedScaler = 1.5f;
        });
        scene.Player.SetTransport(ride);
        var oldModel = scene.Player.PlayerSkin!.Skin;
        // While riding, the model hangs under the ride instead of the player, so a skin change has
        // to attach the new model there.
        Assert.Same(ride.Transform, oldModel.Parent);

        scene.Data.SetPlayerSkin(PlayerSkinType.PlayerSkinGold);
        scene.Host.Step(2);

        Assert.Same(ride.Transform, scene.Player.PlayerSkin!.Skin.Parent);
        Assert.True(oldModel.Object.IsDestroyed);
        // One child proves that the old model left the ride when the new one came.
        Assert.Single(ride.Transform.Children);

        scene.Host.Touches.Down(Centre).Move(Centre + new Vector2(0f, -100f)).Hold(150);
        scene.Host.Step(62);
        var from = scene.Player.Transform.Position;
        scene.Host.Step(60);
        // The ride's scaler multiplies the walking pace: 5 times 1.5 is 7.5 metres in 60 steps.
        Assert.Equal(7.5f, Vector3.Distance(from, scene.Player.Transform.Position), 1);
    }

    [Fact]
    public void The_pile_changes_hands_only_while_the_player_stands_and_the_pose_follows_the_count()
    {
        using var scene = new HotelScene();
        var holder = GivePile(scene);
        var pose = scene.Player.PlayerSkin!.Skin.Object.GetComponent<PrimitiveCharacterPose>()!;
        scene.Host.Step(2);
        Assert.True(holder.IsStopped());

        scene.Host.Touches.Down(Centre).Move(Centre + new Vector2(80f, 0f)).Hold(30);
        // 20 steps end inside the 30 held frames, so the player is still walking when the holder
        // is checked.
        scene.Host.Step(20);
        Assert.False(holder.IsStopped());
        Assert.True(MathF.Abs(pose.ArmPitch) < 40f);

        // Filling the pile in mid-walk must raise the arms within a single step. The pitch of -75
        // is the carrying pose, while the swing of an empty-handed walk stays under 40 either way.
        holder.Set(2);
        scene.Host.Step();
        Assert.Equal(-75f, pose.ArmPitch, 1);
        scene.Host.Touches.Up(Centre);
        // 60 steps use up the rest of the hold, the lift and the slowing down.
        scene.Host.Step(60);
        Assert.True(holder.IsStopped());
        Assert.Equal(-75f, pose.ArmPitch, 1);

        holder.Set(0);
        scene.Host.Step();
        Assert.Equal(0f, pose.ArmPitch, 1);
        Assert.False(scene.Player.PlayerSkin.Animator!.Animator!.GetBool("HasBoxes"));
    }

    [Fact]
    public void The_player_picks_up_the_bills_he_walks_over()
    {
        using var scene = new HotelScene(money: 0);
        scene.Hotel.DropMoneyTips(new Price(Currency.Dollar, 25), new Vector3(0f, 0.5f, 3f), Analytics.MoneySourceTarget.Tips, 0f, 0f);
        // The bill lies three metres ahead, so waiting beside it earns nothing. The 50 frame walk
        // at five metres a second covers up to about four metres and passes over it.
        scene.Host.Step(30);
        Assert.Equal(0, scene.Money);

        scene.Walk(new Vector2(0f, -150f), frames: 50);
        Assert.True(scene.Host.RunUntil(() => scene.Money == 25, 300));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(2, true)]
    public void A_saved_skin_that_cannot_be_worn_opens_the_hotel_in_the_default_skin(int savedSkin, bool goldHasNoSkin)
    {
        // Both complaints are announced in advance, since a log line that no test expects counts
        // as a failure. Value 2 is the gold skin, whose template is replaced below by an object
        // without a PlayerSkin; 3 names no skin type.
        if (goldHasNoSkin)
            LogWatch.Expect(LogLevel.Error, "The template 'PlayerSkinGold' holds no PlayerSkin");
        else
            LogWatch.Expect(LogLevel.Warning, $"Read {savedSkin} where a PlayerSkinType was expected");
        using var folder = new TempFolder();
        // The replacement matches the exact text, so it depends on the default settings being
        // written with a playerSkin of 1 and no space after the colon.
        var saved = System.Text.Json.JsonSerializer.Serialize(SavedGameData.DefaultSettings(), GameJson.Options)
            .Replace("\"playerSkin\":1", $"\"playerSkin\":{savedSkin}", StringComparison.Ordinal);
        var game = new GameRun(folder, runtime =>
        {
            // The save and the faulty template are put in place by this callback, before the run
            // is taken into play.
            Preferences.SetString(GameData.SavedGameKey, saved);
            if (goldHasNoSkin)
                runtime.Assets.RegisterTemplate(nameof(PlayerSkinType.PlayerSkinGold), parent => new SceneObject(runtime, "NotASkin", parent));
        });

        Assert.True(game.RunUntilIngame(maxFrames: 60));
        game.Host.Step(30);
        var player = game.Session.Hotel.playerCharacter!;
        Assert.Equal(PlayerSkinType.PlayerSkinDefault, player.PlayerSkin!.PlayerSkinType);
        Assert.False(player.PlayerSkin.IsDestroyed);
        Assert.Equal(PlayerSkinType.None, player.NextType);
        // An unreadable skin reads as the default look, so the settings report the skin worn.
        Assert.Equal(goldHasNoSkin ? PlayerSkinType.PlayerSkinGold : PlayerSkinType.PlayerSkinDefault, game.Session.GameData.GetPlayerSkin());
        var complaint = goldHasNoSkin ? "holds no PlayerSkin" : "names no PlayerSkinType";
        // Exactly one line shows that the fallback does not retry and complain again. Asking for
        // warnings also returns errors, which is how the gold case is counted here.
        Assert.Single(game.Logged(LogLevel.Warning), line => line.Contains(complaint, StringComparison.Ordinal));

        // Another settings change tries the broken skin no more.
        game.Session.GameData.SetPermanentTransport(TransportController.TransportType.Carpet);
        game.Host.Step(5);
        Assert.Single(game.Logged(LogLevel.Warning), line => line.Contains(complaint, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0.85f, 0f)]
    [InlineData(-0.85f, 0f)]
    [InlineData(0f, 0.85f)]
    [InlineData(0f, -0.85f)]
    public void A_bill_a_step_away_is_picked_up_and_the_desk_s_pile_starts_paying_from_a_step_beside_it(float dx, float dz)
    {
        using var folder = new TempFolder();
        var game = new GuestGame(folder);
        var step = new Vector3(dx, 0f, dz);
        var spot = new Vector3(-2f, 0f, 0f);
        game.StandAt(spot);
        // The bill drops 0.85 metres from where the player stands, on a different side in each
        // case, and must be collected without a step.
        game.Act(() => game.Hotel.DropMoneyTips(new Price(Currency.Dollar, 5), spot + step + new Vector3(0f, 0.5f, 0f), Analytics.MoneySourceTarget.Tips, 0f, 0f));
        game.StepSeconds(2f);
        Assert.Equal(game.Run.StartingMoney(Currency.Dollar) + 5, game.Wallet.GetValue(Currency.Dollar));

        var pile = game.Reception.stack!;
        var rent = new Price(Currency.Dollar, 30);
        game.Act(() => game.Hotel.StackMoney(pile, pile.Transform.Position + Vector3.UnitY, rent, true));
        game.StepSeconds(1f);
        // The full 30 still lies in the pile while the player stands at the first spot, so the
        // later drop is caused by moving closer.
        Assert.Equal(30, pile.AllMoneyValue);
        // A step from the pile's own floor, on every side.
        var centre = pile.Transform.Position + new Vector3(0.18f, 0f, 0.09f);
        // 0.85 times 1.2 puts the player 1.02 metres from the middle of the pile.
        game.StandAt(centre + step * 1.2f);
        Assert.True(game.RunUntil(() => pile.AllMoneyValue < 30, 1f));
        game.StandAt(centre);
        Assert.True(game.RunUntil(() => pile.AllMoneyValue == 0, 1f));
        // The sum is the 5 dollar bill plus the rent of 30. It is awaited separately because the
        // pile can be empty before the wallet shows the full amount.
        Assert.True(game.RunUntil(() => game.Wallet.GetValue(Currency.Dollar) == game.Run.StartingMoney(Currency.Dollar) + 35, 2f));
    }
}
