/*
 * Pins the JSON text that JsonRecords produces and the way it reads text back. The nested types
 * supply one field of each supported shape: flag, numbers, quoted and non-ASCII text, date, enum,
 * list and nested object. One test compares exact text, one sends a changed record through text
 * and back, and one feeds bad text to the non-throwing reader.
 */
namespace EmberIsles.Engine.Tests.Storage;

public class JsonRecordsTests
{
    public enum Mood { Calm, Angry, Sleepy }

    public sealed class Inner
    {
        public int id;
        public string label = "";
    }

    // Declared out of alphabetical order on purpose: the text must follow the declaration.
    public sealed class Record
    {
        public bool zeta = true;
        public int count = 3;
        public float speed = 1.5f;
        public string name = "hero \"one\" ünd <two>";
        public DateTime when = new(2024, 3, 7, 15, 4, 5);
        public Mood mood = Mood.Sleepy;
        public List<Inner> items = new() { new Inner { id = 1, label = "a" }, new Inner { id = 2, label = "b" } };
        public Inner nested = new() { id = 9, label = "n" };
        public int alpha = -1;
    }

    [Fact]
    public void Fields_are_written_compactly_in_declaration_order()
    {
        // The whole string is compared, so a change in spacing, field order, escaping or date
        // format fails here. The enum is written as its number, which is why Sleepy, the third
        // member, appears as 2.
        string json = JsonRecords.Serialize(new Record());

        Assert.Equal(
            "{\"zeta\":true,\"count\":3,\"speed\":1.5,\"name\":\"hero \\\"one\\\" ünd <two>\",\"when\":\"2024-03-07T15:04:05\"," +
            "\"mood\":2,\"items\":[{\"id\":1,\"label\":\"a\"},{\"id\":2,\"label\":\"b\"}],\"nested\":{\"id\":9,\"label\":\"n\"},\"alpha\":-1}",
            json);
    }

    [Fact]
    public void A_record_round_trips_and_missing_fields_keep_their_defaults()
    {
        var original = new Record { zeta = false, count = 42, speed = 0.1f, name = "x\ny", mood = Mood.Angry, alpha = 7 };
        // The default list already holds two items, so this makes three. A reader that appended to
        // the defaults instead of replacing them would give five and fail the text comparison.
        original.items.Add(new Inner { id = 3, label = "c" });

        Record copy = JsonRecords.Deserialize<Record>(JsonRecords.SerializeObject(original))!;
        Record partial = JsonRecords.Deserialize<Record>("{\"count\":5}")!;

        Assert.Equal(JsonRecords.Serialize(original), JsonRecords.Serialize(copy));
        Assert.Equal(0.1f, copy.speed);
        Assert.Equal(original.when, copy.when);
        Assert.Equal(5, partial.count);
        Assert.Equal(new Record().name, partial.name);
        Assert.Equal(2, partial.items.Count);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"count\":")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    public void Bad_text_is_refused_with_a_reason(string text)
    {
        // Empty text, a cut-off object, a bare null and an array where an object is needed must
        // each return false with a null value and a reason, not throw.
        Assert.False(JsonRecords.TryDeserialize(text, out Record? value, out string error));
        Assert.Null(value);
        Assert.NotEmpty(error);
    }
}
