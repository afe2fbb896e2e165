using EmberIsles.Engine.UI;
using EmberIsles.Game.Widgets;

namespace EmberIsles.Game;

/// <summary>
/// The labels of a popup that show a text of the text table, each with its key, so all of them can be shown
/// again in the current language. A key the table lacks shows as itself.
/// </summary>
internal sealed class PopupTexts
{
    private readonly List<(OutlinedLabel Label, string Key)> outlined = new();
    private readonly List<(Label Label, string Key)> plain = new();

    public OutlinedLabel Add(OutlinedLabel label, string key)
    {
        outlined.Add((label, key));
        label.Text = Word(key);
        return label;
    }

    public Label Add(Label label, string key)
    {
        plain.Add((label, key));
        label.Text = Word(key);
        return label;
    }

    public void Refresh()
    {
        foreach ((OutlinedLabel label, string key) in outlined)
            if (label.IsAlive) label.Text = Word(key);
        foreach ((Label label, string key) in plain)
            if (label.IsAlive) label.Text = Word(key);
    }

    public static string Word(string key)
    {
        string text = TextLookup.LocalizeString(key);
        return text.Length > 0 ? text : key;
    }
}
