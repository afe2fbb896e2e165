using System.Globalization;
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Game.Widgets;

/// <summary>
/// A HUD counter: a dark pill with an icon hanging over its left end and a bold number, optionally with a small
/// green "+" button at the right end (a shop shortcut). The icon gives a little bounce when the amount changes.
/// </summary>
public sealed class BalancePill : Behaviour
{
    private const float BounceScale = 1.25f;
    private const float BounceSeconds = 0.35f;

    private int amount;

    public Image Icon { get; private set; } = null!;
    public OutlinedLabel AmountLabel { get; private set; } = null!;
    /// <summary>The "+" button, when the pill was made with one.</summary>
    public HouseButton? PlusButton { get; private set; }

    public int Amount
    {
        get => amount;
        set
        {
            if (value == amount) return;
            amount = value;
            AmountLabel.Text = amount.ToString("N0", CultureInfo.InvariantCulture);
            Bounce();
        }
    }

    internal void Init(Image icon, OutlinedLabel label, HouseButton? plus, int startAmount)
    {
        Icon = icon;
        AmountLabel = label;
        PlusButton = plus;
        amount = startAmount;
        label.Text = startAmount.ToString("N0", CultureInfo.InvariantCulture);
    }

    private void Bounce()
    {
        Transform icon = Icon.Transform;
        Runtime.Tweens.Kill(icon, complete: true);
        icon.LocalScale = new Vector2(BounceScale);
        icon.TweenScale(1f, BounceSeconds).SetEase(Ease.OutBack).SetUnscaled();
    }
}
