/*
 * Checks how a Label breaks, aligns, colours and sizes its text, by reading the text commands it
 * draws. MakeLabel builds a fixture with one label at size 20, and Texts picks the text commands,
 * in list order, out of what Draw returns. A line gives one command unless markup splits it into
 * runs. The expected numbers rest on a fixed width per letter, so they can be worked out by
 * counting letters.
 */
using EmberIsles.Engine.UI;
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine.Tests.UI;

public class LabelTests
{
    // The headless measurer gives every glyph 0.55 of the size: at size 20 a letter is 11 units wide, a line 24 high.
    private const float Glyph = 11f;

    /// <summary>
    /// Returns the fixture along with the label because the tests need it to draw and to resize the
    /// window.
    /// </summary>
    private static (UiFixture Ui, Label Label) MakeLabel(string text, float width, float height = 300f)
    {
        var ui = new UiFixture();
        Label label = ui.Element("text", null, Vector2.Zero, new Vector2(width, height)).Entity.AddComponent<Label>();
        label.FontSize = 20f;
        label.Text = text;
        return (ui, label);
    }

    private static List<DrawCommand> Texts(DrawList list)
    {
        var texts = new List<DrawCommand>();
        for (int i = 0; i < list.CommandCount; i++) if (list[i].Kind == DrawKind.Text) texts.Add(list[i]);
        return texts;
    }

    [Theory]
    [InlineData("one two three four", 110f, new[] { "one two", "three four" })]   // 10 letters fit exactly
    [InlineData("one two three four", 109f, new[] { "one two", "three", "four" })]
    [InlineData("abcdefghijkl", 55f, new[] { "abcde", "fghij", "kl" })]            // a word longer than the line is cut
    [InlineData("first\nsecond  line", 500f, new[] { "first", "second  line" })]  // breaks where asked
    public void Wrapping_breaks_lines_within_the_width(string text, float width, string[] lines)
    {
        (UiFixture ui, Label label) = MakeLabel(text, width);
        List<DrawCommand> texts = Texts(ui.Draw());

        // The space at a wrap belongs to neither line, while the two spaces inside "second  line"
        // stay. At 109 only nine letters fit (99), so "three four" with its ten (110) is split.
        Assert.Equal(lines, texts.Select(t => t.Text));
        var measurer = new EstimatedTextMeasurer();
        foreach (DrawCommand t in texts) Assert.True(measurer.Measure(t.Text, t.FontSize, t.Bold).X <= width + 0.001f);
        for (int i = 1; i < texts.Count; i++) Assert.Equal(24f, texts[i].Position.Y - texts[i - 1].Position.Y, 0.001f);
        Assert.Equal(lines.Length, label.LineCount);
    }

    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalTextAlignment.Top, 910f, 490f)]
    [InlineData(HorizontalAlignment.Center, VerticalTextAlignment.Middle, 943.5f, 528f)]
    [InlineData(HorizontalAlignment.Right, VerticalTextAlignment.Bottom, 977f, 566f)]
    public void Alignment_places_the_line_in_the_rectangle(HorizontalAlignment horizontal, VerticalTextAlignment vertical, float x, float y)
    {
        // 100×100 box at the centre: pixels (910, 490)..(1010, 590); "abc" is 33 wide, 24 high.
        (UiFixture ui, Label label) = MakeLabel("abc", 100f, 100f);
        label.HorizontalAlignment = horizontal;
        label.VerticalAlignment = vertical;
        DrawCommand line = Assert.Single(Texts(ui.Draw()));
        // The position is the line's top-left corner: centred, x is 910 + (100 - 33) / 2 = 943.5
        // and y is 490 + (100 - 24) / 2 = 528.
        Assert.Equal(new Vector2(x, y), line.Position);
    }

    [Fact]
    public void Rich_text_splits_runs_by_colour_and_weight_and_leaves_unknown_tags()
    {
        (UiFixture ui, Label label) = MakeLabel("Get <color=#FF8000>50 <b>coins</b></color> <i>now</i>", 1000f);
        label.Color = new Color(255, 255, 255, 255);
        List<DrawCommand> texts = Texts(ui.Draw());

        // Colour and bold tags vanish from the text and start a new run; the italic tag is not
        // recognised and stays as plain letters.
        Assert.Equal(new[] { "Get ", "50 ", "coins", " <i>now</i>" }, texts.Select(t => t.Text));
        Assert.Equal(new[] { false, false, true, false }, texts.Select(t => t.Bold));
        Assert.Equal(new Color(255, 128, 0, 255), texts[1].Color);
        Assert.Equal(new Color(255, 128, 0, 255), texts[2].Color);
        // Closing the colour tag brings back the label's own colour.
        Assert.Equal(Color.White, texts[3].Color);
        // Runs follow each other along the line: "Get " is 4 letters, "50 " 3, then "coins" in the wider bold.
        Assert.Equal(texts[0].Position.X + 4 * Glyph, texts[1].Position.X, 0.001f);
        Assert.Equal(texts[1].Position.X + 3 * Glyph, texts[2].Position.X, 0.001f);
        Assert.Equal(texts[2].Position.X + 5 * Glyph * EstimatedTextMeasurer.BoldWidening, texts[3].Position.X, 0.001f);

        label.RichText = false;
        // With markup off the tags are ordinary text; 53 letters are 583 wide, so it all fits in
        // one line and one command.
        Assert.Single(Texts(ui.Draw()));
    }

    [Fact]
    public void Best_fit_shrinks_until_the_text_fits_and_font_follows_the_canvas_scale()
    {
        (UiFixture ui, Label label) = MakeLabel("a long title that cannot fit", 200f, 50f);
        label.FontSize = 60f;
        label.BestFit = true;
        // At 20 two lines of 24 fit in 50 ("a long title that" is 17 letters of 11 = 187); at 21 they are 50.4 high.
        Assert.Equal(20f, label.ShownFontSize);
        // The size goes down in whole steps: 20.8 would still fit, with two lines of 24.96 and a
        // width of 194.5, yet 20 is expected.
        Assert.Equal(2, label.LineCount);
        Vector2 size = label.TextSize;
        Assert.True(size.X <= 200f && size.Y <= 50f);

        ui.Runtime.Screen.Width = 960;
        ui.Runtime.Screen.Height = 540; // half scale: same layout, half the pixels
        // The window is now 960/1920 = 0.5 of the reference, so a shown size of 20 canvas units is
        // drawn at 10 pixels.
        DrawCommand first = Texts(ui.Draw())[0];
        Assert.Equal(label.ShownFontSize * 0.5f, first.FontSize, 0.001f);
    }
}
