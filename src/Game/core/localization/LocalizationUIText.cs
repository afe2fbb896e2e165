using System.Globalization;
using EmberIsles.Engine;
using EmberIsles.Engine.UI;

namespace EmberIsles.Game;

/// <summary>
/// Shows the translation of <see cref="key"/> on a label, followed by <see cref="count"/> when that is not 0
/// ("LEVEL 12"). An empty key takes the label's own text as the key when it first starts. Every enable adds a
/// listener to <see cref="EventID.ChangeLocalization"/> and none is removed, so a hidden, cached screen follows a
/// language change and shows the new words when opened again; enabling alone does not refresh.
/// </summary>
public sealed class LocalizationUIText : Behaviour
{
    /// <summary>The label shown; the one on this object when not set.</summary>
    public Label? locallizeText;
    public string key = "";
    public int count;

    [NotCopied] private bool keyResolved;

    protected override void Awake()
    {
        locallizeText ??= GetComponent<Label>();
    }

    protected override void OnEnable()
    {
        this.RegisterListener(EventID.ChangeLocalization, OnChangeLocalization);
    }

    protected override void Start() => Refresh();

    /// <summary>Shows the current translation of the key (and the count).</summary>
    public void Refresh()
    {
        Label? label = locallizeText;
        if (!Alive(label))
        {
            Log.Warning($"LocalizationUIText '{Name}' has no label to show '{key}' on.");
            return;
        }
        if (!keyResolved)
        {
            // The label's authored text names its key until the first refresh replaces it.
            if (string.IsNullOrEmpty(key)) key = label!.Text;
            keyResolved = true;
        }
        string text = TextLookup.LocalizeString(key);
        if (count != 0) text = text + " " + count.ToString(CultureInfo.InvariantCulture);
        label!.Text = text;
    }

    private void OnChangeLocalization(Component? sender, object? param) => Refresh();
}
