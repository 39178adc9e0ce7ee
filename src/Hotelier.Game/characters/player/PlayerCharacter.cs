using System.Numerics;
using Hotelier.Engine.Logging;
using Hotelier.Engine.Objects;
using Hotelier.Game.Characters.Rides;
using Hotelier.Game.Core.Events;
using Hotelier.Game.Core.Input;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Data;
using Hotelier.Game.Services.Sound;

namespace Hotelier.Game.Characters.Player;

/// <summary>
/// The player's avatar: wires its movement, money collecting and giving, carried pile and
/// skin together, mounts rides, and swaps the skin when the saved skin setting changes.
/// </summary>
public class PlayerCharacter : Component
{
    public PlayerMovement? movement;
    public MoneyCollector? moneyCollector;
    public MoneyGiver? moneyGiver;
    public CharacterCarryHandler? carryHandler;
    public PlayerSkin? playerSkin;

    protected CharacterTransport? transport;
    protected GameSession? session;
    protected PlayerSkinType nextType;
    private int skinLoad;
    private PlayerSkinType failedType;
    private SoundWrapper? depositSound;

    public PlayerMovement Movement => movement!;

    public MoneyCollector? MoneyCollector => moneyCollector;

    public MoneyGiver? MoneyGiver => moneyGiver;

    public PlayerSkin? PlayerSkin => playerSkin;

    public CharacterTransport? Transport => transport;

    /// <summary>The skin being loaded, or <see cref="PlayerSkinType.None"/>.</summary>
    public PlayerSkinType NextType => nextType;

    public void Initialize(GameSession gameSession, Input2DListener? input)
    {
        session = gameSession;
        if (input is null)
            Log.Warning($"'{Object.Name}' was given no touch input; the player cannot be steered.");
        movement!.Initialize(input, session, playerSkin?.Animator);
        moneyCollector?.Initialize(true);
        carryHandler?.Initialize(session, playerSkin?.Animator, movement);
        moneyGiver?.Initialize(session);
        playerSkin?.Initialize(session);
        TrySwitchSkin();
        session.Events.Listener += Events_Listener;
    }

    public void Deinitialize()
    {
        if (session is not null)
            session.Events.Listener -= Events_Listener;
    }

    /// <summary>Mounts a ride, or dismounts with none.</summary>
    public void SetTransport(CharacterTransport? transport)
    {
        this.transport = transport;
        movement?.SetTransport(transport);
        carryHandler?.SetTransport(transport?.TransportAnimator);
        var skin = playerSkin;
        skin?.PointsHandler?.SetTransport(transport?.Type ?? TransportController.TransportType.None);
        if (transport is not null)
        {
            var root = skin?.PointsHandler?.GetRootForTransport(transport.Type);
            Seat(transport.Transform, root ?? Transform);
            if (root is null && skin is not null)
                transport.AddCharacter(skin.Skin);
        }
        else if (skin is not null)
        {
            Seat(skin.Skin, skin.Transform);
        }
    }

    /// <summary>Bills fly from the player into <paramref name="target"/> while it pays; none stops them.</summary>
    public void SetWidthdrawVfx(bool isEnabled, Transform? target, Currency currency)
    {
        var sound = ServiceLocator<SoundService>.Get();
        if (isEnabled && target is not null)
        {
            moneyGiver?.CreateMoneyVfx(target, currency);
            depositSound = sound?.Play(SoundType.depositing_money) ?? depositSound;
            return;
        }
        moneyGiver?.StopVfx();
        if (depositSound is not null)
            sound?.Stop(depositSound);
        depositSound = null;
    }

    /// <summary>Puts a freshly loaded skin on in place of the current one.</summary>
    public void InitWithSkin(PlayerSkin skin)
    {
        // The old model goes home first, so it dies with its skin even while it sits on a ride.
        if (playerSkin is not null && !playerSkin.IsDestroyed)
            Seat(playerSkin.Skin, playerSkin.Transform);
        playerSkin = skin;
        if (session is not null)
            skin.Initialize(session);
        skin.PointsHandler?.SetBoxesPoint(carryHandler?.BoxesRoot);
        if (skin.Animator is { } animator)
        {
            movement?.UpdateAnimator(animator);
            carryHandler?.SetAnimator(animator);
        }
        SetTransport(transport);
    }

    protected override void OnDestroy() => Deinitialize();

    private void Events_Listener(IEvent evt)
    {
        if (evt is PlayerSettingsUpdatedEvent)
            TrySwitchSkin();
    }

    private void TrySwitchSkin()
    {
        if (session is null)
            return;
        var saved = session.GameData.GetPlayerSkin();
        var shown = nextType != PlayerSkinType.None ? nextType : playerSkin?.PlayerSkinType ?? PlayerSkinType.None;
        // A skin that could not be put on is not tried again until the setting names another.
        if (saved == shown || saved == PlayerSkinType.None || saved == failedType)
            return;
        nextType = saved;
        var load = ++skinLoad;
        PlayerSkinSwitcher.SwitchSkin(this, saved, () => load == skinLoad, worn =>
        {
            nextType = PlayerSkinType.None;
            failedType = worn ? PlayerSkinType.None : saved;
            // A change that came while loading is honoured now.
            TrySwitchSkin();
        });
    }

    private static void Seat(Transform child, Transform parent)
    {
        if (child == parent)
            return;
        child.SetParent(parent, false);
        child.LocalPosition = Vector3.Zero;
        child.LocalRotation = Quaternion.Identity;
    }
}
