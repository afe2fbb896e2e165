using System.Globalization;
using EmberIsles.Engine;
using EmberIsles.Engine.UI;

namespace EmberIsles.Game;

/// <summary>
/// A balance counter: shows the saved coins, lives or cards as a number each time it is enabled and on every
/// <see cref="EventID.UpdateData"/>. Every enable adds a listener and none is removed, so a hidden counter is
/// already up to date when shown again.
/// </summary>
public sealed class UpdateData : Behaviour
{
    /// <summary>The label shown; the one on this object when not set.</summary>
    public Label? textData;
    public DataType dataType;

    protected override void OnEnable()
    {
        textData ??= GetComponent<Label>();
        Refresh();
        this.RegisterListener(EventID.UpdateData, OnUpdateData);
    }

    /// <summary>Shows the current balance; a kind of balance that is not a currency shows nothing.</summary>
    public void Refresh()
    {
        if (!Alive(textData))
        {
            Log.Warning($"UpdateData '{Name}' has no label to show the {dataType} balance on.");
            return;
        }
        Gamedata? gamedata = Gamedata.I;
        if (gamedata?.Data is null)
        {
            Log.Warning($"UpdateData '{Name}': no game data is loaded to show the {dataType} balance.");
            return;
        }
        textData!.Text = dataType switch
        {
            DataType.coin => gamedata.Coin.ToString(CultureInfo.InvariantCulture),
            DataType.life => gamedata.Life.ToString(CultureInfo.InvariantCulture),
            DataType.card => gamedata.CardCount.ToString(CultureInfo.InvariantCulture),
            _ => "",
        };
    }

    private void OnUpdateData(Component? sender, object? param) => Refresh();
}
