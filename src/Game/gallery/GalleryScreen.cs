using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Widgets;

namespace EmberIsles.Game.Gallery;

/// <summary>
/// What the gallery's widgets do when used: every tap is counted and named in a toast, the pills count coins,
/// toggles and the slider report their values, the arrows turn the card pages. It keeps the widgets a test or
/// a script needs to find.
/// </summary>
public sealed class GalleryScreen : Behaviour
{
    public const int CoinsPerGift = 50;
    public const int CoinsPerPlus = 100;
    public const int CoinsPerClaim = 250;
    private const float PercentScale = 100f;

    public int Taps { get; private set; }
    public OutlinedLabel TapCounter { get; internal set; } = null!;
    public Toast Toast { get; internal set; } = null!;
    public HousePopup Popup { get; internal set; } = null!;
    public ScrollView Cards { get; internal set; } = null!;
    public BalancePill Coins { get; internal set; } = null!;
    public BalancePill Lives { get; internal set; } = null!;
    public BalancePill PopupCoins { get; internal set; } = null!;
    public Label VolumeValue { get; internal set; } = null!;
    public Slider Volume { get; internal set; } = null!;
    public ProgressBar Loading { get; internal set; } = null!;
    /// <summary>The page's big buttons, one for each kit colour, in the kit's colour order.</summary>
    public List<HouseButton> BigButtons { get; } = new();
    public List<HouseButton> SmallButtons { get; } = new();
    public HouseButton OpenPopupButton { get; internal set; } = null!;

    /// <summary>Counts a tap and says what was tapped.</summary>
    public void Tapped(string what)
    {
        Taps++;
        TapCounter.Text = $"Taps: {Taps}";
        Toast.Show(what);
    }

    public void AddCoins(int amount)
    {
        Coins.Amount += amount;
        PopupCoins.Amount = Coins.Amount;
    }

    public void ShowVolume(float value) => VolumeValue.Text = Percent(value);

    /// <summary>0..1 as a whole percentage, "70%".</summary>
    public static string Percent(float share) => $"{(int)MathF.Round(share * PercentScale)}%";

    public void NextCards(int step) => Cards.ScrollToPage(Cards.CurrentPage + step);
}
