using Hotelier.Engine;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Ui;
using Hotelier.Game.Ui.Kit;

namespace Hotelier.Game.Ui.Root;

/// <summary>
/// A strip across the bottom of the screen while progress cannot reach the save file, so the player
/// learns it from the game and not only from a log: it says what is wrong and where.
/// </summary>
public sealed class SaveProblemNotice : Component
{
    public const string ObjectName = "SaveProblemNotice";
    private const float CheckEverySeconds = 0.5f;

    private SceneObject? strip;
    private Label? label;
    private string? shown;
    private float untilCheck;

    /// <summary>The text on the strip, null while it is hidden.</summary>
    public string? Shown => shown is null ? null : label?.Text;

    /// <summary>On the popup canvas, over screens and popups; the holder stays active to keep watching.</summary>
    public static SaveProblemNotice? Attach(UIController? ui)
    {
        if (ui?.PopupManager?.PopupCanvas is not { IsDestroyed: false } canvas)
            return null;
        var holder = UiBuild.Stretch(ObjectName, canvas.Transform);
        var notice = holder.Object.AddComponent<SaveProblemNotice>();
        // Along the bottom, clear of the money and stars at the top; it takes no touches.
        var strip = UiBuild.Element("Strip", holder.Transform, new(0f, 0f), new(1f, 0f), UiBuild.Bottom, default, new(0f, 110f));
        UiBuild.Panel(strip, Color.FromHex("#B3261E").WithAlpha(0.9f), radius: 0f).RaycastTarget = false;
        notice.label = UiBuild.Text(UiBuild.Stretch("Text", strip.Transform, 12f), "", 26f, Color.White);
        notice.strip = strip.Object;
        strip.Object.SetActive(false);
        return notice;
    }

    protected override void Update()
    {
        untilCheck -= Engine.Loop.Time.UnscaledDeltaTime;
        if (untilCheck > 0f)
            return;
        untilCheck = CheckEverySeconds;
        var problem = Object.Runtime.Prefs?.Problem;
        if (problem == shown)
            return;
        shown = problem;
        if (label is not null)
            label.Text = problem is null ? "" : "Your progress is not being saved: " + problem + ".";
        strip?.SetActive(problem is not null);
    }
}
