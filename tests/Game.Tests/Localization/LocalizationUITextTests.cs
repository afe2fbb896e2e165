/*
 * Drives LocalizationUIText on a real Label entity and reads back what the label shows. The
 * constructor sets up the two things a translation depends on: a loaded Gamedata holding the
 * language, and the shipped table in the shared TextLookup. Make builds a label and ticks once so
 * that it fills in. After that, labels change only when ChangeLocalization is posted, which
 * ChooseLanguage does after setting the language.
 */
using EmberIsles.Engine;
using EmberIsles.Engine.UI;
using EmberIsles.Game.Tests.Support;

namespace EmberIsles.Game.Tests.Localization;

/// <summary>Translated labels: the shown text, the count after it, and following language changes.</summary>
public class LocalizationUITextTests : GameTestBase
{
    private readonly Gamedata gamedata;

    public LocalizationUITextTests()
    {
        gamedata = Runtime.CreateEntity("Gamedata").AddComponent<Gamedata>();
        gamedata.RegisterSaveData();
        SaveGameManager.I.Load(true, true, true);
        TextLookup.Table = LocalizationText.Parse(ShippedText.Json);
    }

    /// <summary>
    /// The authored text is set before the component is added, and key and count before the tick,
    /// so the first refresh already sees them all.
    /// </summary>
    private (LocalizationUIText Text, Label Label) Make(string key, int count = 0, string authored = "")
    {
        Entity entity = Runtime.CreateEntity("Text");
        entity.AddComponent<RectTransform>();
        Label label = entity.AddComponent<Label>();
        label.Text = authored;
        var text = entity.AddComponent<LocalizationUIText>();
        text.key = key;
        text.count = count;
        Tick();
        return (text, label);
    }

    /// <summary>
    /// The language must be stored before the event goes out, since listeners read it while
    /// handling the event.
    /// </summary>
    private void ChooseLanguage(LocallizeType language)
    {
        gamedata.LocallizeType = language;
        EventDispatcher.PostEvent(EventID.ChangeLocalization);
    }

    [Theory]
    [InlineData(12, "УРОВЕНЬ 12")]
    [InlineData(0, "УРОВЕНЬ")]
    [InlineData(-3, "УРОВЕНЬ -3")]
    public void A_count_other_than_zero_follows_the_text_after_a_space(int count, string expected)
    {
        gamedata.LocallizeType = LocallizeType.Russian;

        Assert.Equal(expected, Make("Level", count).Label.Text);
    }

    [Fact]
    public void A_missing_key_shows_as_empty_text()
    {
        Assert.Equal("", Make("NO SUCH WORD", authored: "placeholder").Label.Text);
    }

    /// <summary>
    /// The authored "PLAY" has to be remembered as the key. If the label's current text were used
    /// instead, the second change would look up "JOUER" and find nothing.
    /// </summary>
    [Fact]
    public void An_empty_key_takes_the_authored_text_and_keeps_it_across_changes()
    {
        gamedata.LocallizeType = LocallizeType.French;
        Label label = Make("", authored: "PLAY").Label;
        Assert.Equal("JOUER", label.Text);

        ChooseLanguage(LocallizeType.Turkish);

        Assert.Equal("OYNA", label.Text);
    }

    [Fact]
    public void A_hidden_text_follows_a_language_change_and_enabling_alone_does_not_refresh()
    {
        (LocalizationUIText text, Label label) = Make("SETTING");
        Assert.Equal("SETTING", label.Text);
        // Disabling the entity leaves its listener registered, so the German text still arrives
        // while it is hidden.
        text.Entity.SetActive(false);

        ChooseLanguage(LocallizeType.German);
        Assert.Equal("EINSTELLUNGEN", label.Text);

        // Sets the language without posting the event, so the label stays German even after it is
        // enabled again.
        gamedata.LocallizeType = LocallizeType.Italian;
        text.Entity.SetActive(true);
        Tick();
        Assert.Equal("EINSTELLUNGEN", label.Text);
    }

    [Fact]
    public void Each_enable_adds_one_listener()
    {
        (LocalizationUIText text, _) = Make("PLAY");
        text.Entity.SetActive(false);
        text.Entity.SetActive(true);

        // One listener comes from the enable in Make and one from enabling again; disabling in
        // between removes none.
        Assert.Equal(2, EventDispatcher.ListenerCount(EventID.ChangeLocalization));
    }
}
