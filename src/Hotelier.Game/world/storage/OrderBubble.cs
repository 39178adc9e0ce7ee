/*
 * Keeps a panel of order lines in step with a dictionary of kinds and missing counts. Initialize
 * makes the lines and starts the growth, UpdateOrder then renumbers or drops lines that exist, and
 * Deinitialize shrinks the panel and hands control back through a callback. lineByType is the
 * state they share: LayOut places whatever it holds, so it has to run after the dictionary
 * changes.
 */
using System.Numerics;
using Hotelier.Engine.Assets;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Tweens;
using Hotelier.Game.Core.Behaviours;
using Hotelier.Game.Core.Registry;
using Hotelier.Game.Core.Utilities;
using Hotelier.Game.Data;
using Hotelier.Game.World.Items;

namespace Hotelier.Game.World.Storage;

/// <summary>
/// The panel over a table or holder listing what it still wants: one line per kind, with the
/// kind's model and the number missing. It grows in, and shrinks away when done.
/// </summary>
public sealed class OrderBubble : Component
{
    public const float LineSpacing = 0.75f;

    public Template? lineTemplate;
    public Transform? linesRoot;
    public Transform? animationRoot;

    private readonly Dictionary<TransferableItemType, OrderLine> lineByType = [];
    private ItemsTransferData? transferData;

    public IReadOnlyDictionary<TransferableItemType, OrderLine> Lines => lineByType;

    public void Initialize(GameData gameData, Dictionary<TransferableItemType, int> order)
    {
        transferData = gameData.ItemsTransferData;
        if (ServiceLocator<GameSession>.Get()?.Hotel?.WorldCamera is { } camera && animationRoot is { } faced && faced.Object.GetComponent<FollowDirection>() is null)
            faced.AddFollowing(camera.Transform, false);
        foreach (var (type, amount) in order)
        {
            // A kind that already has a line is skipped and keeps its old number, so a repeated
            // Initialize makes no duplicates.
            if (lineTemplate is null || lineByType.ContainsKey(type))
                continue;
            var made = lineTemplate.Instantiate(linesRoot ?? Transform);
            if (made.GetComponent<OrderLine>() is not { } line)
            {
                SceneObject.Destroy(made);
                continue;
            }
            lineByType[type] = line;
            line.Init(transferData.GetItemIcon(type) ?? "", amount);
        }
        LayOut();
        if (animationRoot is { } root)
        {
            // A shrink still running would pull at the same scale, so it is stopped before the
            // growth starts from zero.
            Tween.KillTweensOf(root);
            root.LocalScale = Vector3.Zero;
            root.ScaleTo(1f, 0.25f).WithEase(Ease.OutBack).BindTo(Object);
        }
    }

    /// <summary>New numbers for the kinds listed; a kind at 0 loses its line.</summary>
    public void UpdateOrder(Dictionary<TransferableItemType, int> order)
    {
        foreach (var (type, amount) in order)
        {
            // Kinds without a line are ignored; new lines come from Initialize alone.
            if (!lineByType.TryGetValue(type, out var line))
                continue;
            if (amount > 0)
            {
                line.Init(transferData?.GetItemIcon(type) ?? "", amount);
                continue;
            }
            // Out of the dictionary first, so LayOut closes the gap; Hide then stops the line's
            // punch before its object is destroyed.
            lineByType.Remove(type);
            line.Object.SetActive(false);
            line.Hide(() => SceneObject.Destroy(line.Object));
        }
        LayOut();
    }

    public void Deinitialize(Action? onComplete)
    {
        // With nothing to animate the callback runs at once, otherwise after the 0.1 second
        // shrink.
        if (animationRoot is not { } root)
        {
            onComplete?.Invoke();
            return;
        }
        Tween.KillTweensOf(root);
        root.ScaleTo(0f, 0.1f).BindTo(Object).OnComplete(onComplete);
    }

    /// <summary>The lines side by side, centred.</summary>
    private void LayOut()
    {
        var i = 0;
        // Three lines start at -(3 - 1) * 0.75 / 2 = -0.75 and stand at -0.75, 0 and 0.75; a
        // single line stands at 0.
        var first = -(lineByType.Count - 1) * LineSpacing / 2f;
        foreach (var line in lineByType.Values)
            line.Transform.LocalPosition = new Vector3(first + LineSpacing * i++, 0f, 0f);
    }
}
