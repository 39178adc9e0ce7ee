using System.Globalization;
using System.Numerics;
using Hotelier.Engine.Objects;
using Hotelier.Engine.Rendering;
using Hotelier.Engine.Tweens;

namespace Hotelier.Game.World.Storage;

/// <summary>One line of an order bubble: a small model of the kind wanted and "x" with the number missing.</summary>
public sealed class OrderLine : Component
{
    public const float IconScale = 0.55f;

    /// <summary>Where the kind's model is put.</summary>
    public Transform? icon;
    public WorldLabel? text;
    public Curve? scaleCurve;

    private int amount;
    private bool wasInitialized;
    private float fontSize;

    public int Amount => amount;

    /// <summary>Shows the number; a later change of it punches the line.</summary>
    public void Init(string iconAddress, int value)
    {
        if (!wasInitialized)
        {
            wasInitialized = true;
            fontSize = text?.FontSize ?? 0f;
            if (icon is not null && icon.ChildCount == 0 && iconAddress.Length > 0 && Object.Runtime.Assets.TryGetTemplate(iconAddress, out var template))
            {
                var model = template.Instantiate(icon);
                model.Transform.LocalScale = new Vector3(IconScale);
            }
        }
        else if (value != amount)
        {
            Punch();
        }
        amount = value;
        if (text is not null)
            text.Text = "x" + value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Stops its tweens and calls back.</summary>
    public void Hide(Action complete)
    {
        Tween.KillTweensOf(Transform);
        complete();
    }

    private void Punch()
    {
        Tween.KillTweensOf(Transform);
        Transform.LocalScale = Vector3.One;
        var punch = Transform.ScaleTo(2f, 0.3f).BindTo(Object);
        if (scaleCurve is not null)
            punch.WithEase(scaleCurve);
        if (text is not null)
            punch.OnUpdate(() => text.FontSize = fontSize * Transform.LocalScale.Y).OnComplete(() => text.FontSize = fontSize);
    }
}
