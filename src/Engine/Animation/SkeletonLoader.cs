/*
 * Turns skeleton JSON into a SkeletonData. Load, LoadFile and Parse form a chain: name to path,
 * path to text, text to a JSON document, which a new private Reader then walks once. The Reader
 * goes through the sections in order of dependency (bones, slots, skins, event defaults,
 * animations), because each later section is checked against names collected from earlier ones.
 * The failures caught on the way, from the path, the file or the JSON syntax, are rethrown as
 * SkeletonFormatException, the type the Reader's own errors also have. TryLoad relies on that type
 * to turn a bad file into a log line and null.
 */
using System.Globalization;
using System.Text.Json;
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// Reads our skeleton JSON (<c>content/skeletons/NAME.json</c>):
/// <code>
/// { "bones": [ { "name": "root" }, { "name": "arm", "parent": "root", "x": 0, "y": 1, "rotation": 90,
///                "scaleX": 1, "scaleY": 1, "length": 0.5 } ],
///   "slots": [ { "name": "arm", "bone": "arm", "attachment": "arm", "color": "ffffffff" } ],   // back to front
///   "skins": { "default": { "arm": { "arm": { "sprite": "hero/arm", "x": 0, "y": 0, "rotation": 0,
///                                              "scaleX": 1, "scaleY": 1, "width": 0.4, "height": 1 } } },
///              "gold":    { "arm": { "arm": "hero/arm_gold" } } },                                  // string = sprite only
///   "events": { "run": { "int": 0, "float": 0, "string": "" } },                                   // optional defaults
///   "animations": { "walk": {
///       "duration": 1.0,                                                                            // optional
///       "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0, "curve": "stepped" }, { "time": 1, "angle": 30 } ],
///                           "translate": [ { "time": 0, "x": 0, "y": 0, "curve": [0.25, 0, 0.75, 1] } ],
///                           "scale": [ { "time": 0, "x": 1, "y": 1 } ] } },
///       "slots": { "arm": { "color": [ { "time": 0, "color": "ff0000ff" } ],
///                           "attachment": [ { "time": 0.5, "name": null } ] } },
///       "drawOrder": [ { "time": 0.5, "order": [ "arm", "body" ] }, { "time": 0.8 } ],                // no order: setup
///       "events": [ { "time": 0.25, "name": "run", "int": 1 } ] } } }
/// </code>
/// Times are seconds; rotate keys add to the setup rotation, translate keys add to the setup position, scale keys
/// multiply the setup scale. A curve (linear by default, "stepped", or Bézier control points) shapes the way to
/// the next key. Colours are hex RRGGBB or RRGGBBAA, straight alpha. Parents are listed before their children.
/// </summary>
public static class SkeletonLoader
{
    public const string Folder = "skeletons";

    /// <summary>Loads <c>skeletons/NAME.json</c> from the content folder.</summary>
    public static SkeletonData Load(ResourceRegistry resources, string name)
    {
        string path;
        // An ArgumentException from building the path becomes a format error too, labelled with
        // the skeleton's name since there is no file name yet. Without this, TryLoad would let it
        // through to its caller.
        try { path = resources.ContentPath(Path.Combine(Folder, name + ".json")); }
        catch (ArgumentException error) { throw new SkeletonFormatException(name, error.Message, error); }
        return LoadFile(path);
    }

    /// <summary>Like <see cref="Load"/>, but a bad file logs one error line and gives null.</summary>
    public static SkeletonData? TryLoad(ResourceRegistry resources, string name)
    {
        // SkeletonFormatException is the one type handled here; anything else thrown while loading
        // still reaches the caller.
        try { return Load(resources, name); }
        catch (SkeletonFormatException error)
        {
            Log.Error($"Skeleton not loaded: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// Reads the whole file as text and hands it to Parse. Messages carry the bare file name, not
    /// the full path. Missing and unreadable files end as SkeletonFormatException with the first
    /// exception kept as the inner one.
    /// </summary>
    public static SkeletonData LoadFile(string path)
    {
        string source = Path.GetFileName(path);
        string json;
        try { json = File.ReadAllText(path); }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Both "not found" types derive from IOException, so the filter above already lets
            // them in; here they are told apart to give a plainer message than the system's.
            throw new SkeletonFormatException(source, error is FileNotFoundException or DirectoryNotFoundException
                ? "the file does not exist" : $"the file cannot be read ({error.Message})", error);
        }
        return Parse(json, source);
    }

    /// <summary>
    /// Parses text that is already in memory, with no disk access; source is used as the label in
    /// messages and as the Source of the result.
    /// </summary>
    public static SkeletonData Parse(string json, string source)
    {
        // Declared outside the try so that the catch covers JSON syntax alone; faults in the
        // content are raised later by the Reader with their own wording.
        JsonDocument document;
        try
        {
            // Comments and trailing commas are outside strict JSON and would be rejected by
            // default, yet the format allows both.
            document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException error)
        {
            throw new SkeletonFormatException(source, $"not valid JSON at line {error.LineNumber + 1}, byte {error.BytePositionInLine + 1}", error);
        }
        // The document must stay open until Read returns, because the Reader works on JsonElement
        // values that point into it. The finished objects receive strings, numbers and arrays
        // instead, so disposing it afterwards does not affect them.
        using (document) return new Reader(source).Read(document.RootElement);
    }

    /// <summary>
    /// Holds the state of one file while it is read. The collections fill up as sections are read
    /// and are not cleared, so each parse needs its own instance.
    /// </summary>
    private sealed class Reader : StrictJsonReader
    {
        private readonly string source;
        /// <summary>
        /// A bone's position in this list equals its Index, and the same holds for slots below.
        /// Timelines, skins and draw orders store those indices rather than names.
        /// </summary>
        private readonly List<BoneData> bones = new();
        private readonly List<SlotData> slots = new();
        /// <summary>
        /// Name lookups are ordinal, so "Arm" and "arm" are two different bones.
        /// </summary>
        private readonly Dictionary<string, BoneData> bonesByName = new(StringComparer.Ordinal);
        private readonly Dictionary<string, SlotData> slotsByName = new(StringComparer.Ordinal);
        /// <summary>
        /// Raw JSON objects by event name. Their values are read when an event key falls back on
        /// them, which happens while the document is still open.
        /// </summary>
        private readonly Dictionary<string, JsonElement> eventDefaults = new(StringComparer.Ordinal);
        /// <summary>
        /// Slot index and attachment name pairs gathered from all skins together; a pair counts as
        /// known if at least one skin has it.
        /// </summary>
        private readonly HashSet<(int Slot, string Name)> knownAttachments = new();

        public Reader(string source) => this.source = source;

        /// <summary>
        /// Runs the sections in dependency order. Bones are required; slots, skins, events and
        /// animations may be left out and then count as empty. Moving a call up would make valid
        /// names look unknown.
        /// </summary>
        public SkeletonData Read(JsonElement root)
        {
            Expect(root, JsonValueKind.Object, "the top level");
            // Comes first, since slots look up their bones by name and animations their keyed
            // bones.
            ReadBones(Required(root, "bones", JsonValueKind.Array, "the top level"));
            if (root.TryGetProperty("slots", out JsonElement slotList)) ReadSlots(Expect(slotList, JsonValueKind.Array, "slots"));
            var skins = new List<SkeletonSkin>();
            if (root.TryGetProperty("skins", out JsonElement skinMap))
                foreach (JsonProperty skin in Expect(skinMap, JsonValueKind.Object, "skins").EnumerateObject())
                    skins.Add(ReadSkin(skin.Name, skin.Value));
            // Must be complete before the slot check below and before any ReadClip call, as both
            // look attachments up here.
            foreach (SkeletonSkin skin in skins)
                foreach (var entry in skin.Attachments) knownAttachments.Add(entry.Key);
            // Setup attachments are checked here and not in ReadSlots because skins need the slots
            // to exist first. The attachment may come from any skin, not necessarily the default
            // one.
            foreach (SlotData slot in slots)
                if (slot.AttachmentName is { } shown && !knownAttachments.Contains((slot.Index, shown)))
                    Fail($"slot '{slot.Name}' shows attachment '{shown}', which no skin has for that slot");
            if (root.TryGetProperty("events", out JsonElement eventMap))
                foreach (JsonProperty e in Expect(eventMap, JsonValueKind.Object, "events").EnumerateObject())
                    eventDefaults[e.Name] = Expect(e.Value, JsonValueKind.Object, $"events.{e.Name}");
            // Animations come last: their keys refer to bones, slots, known attachments and event
            // defaults, all of which are filled by now.
            var clips = new List<SkeletonClip>();
            if (root.TryGetProperty("animations", out JsonElement animationMap))
                foreach (JsonProperty clip in Expect(animationMap, JsonValueKind.Object, "animations").EnumerateObject())
                    clips.Add(ReadClip(clip.Name, clip.Value));
            return new SkeletonData(source, bones, slots, skins, clips);
        }

        /// <summary>
        /// Enforces the parents-first rule by looking a parent up among the bones read so far. A
        /// parent therefore has a lower index than its child, and a bone that names itself or a
        /// later bone is refused, which also rules out cycles.
        /// </summary>
        private void ReadBones(JsonElement list)
        {
            if (list.GetArrayLength() == 0) Fail("'bones' is empty; a skeleton needs at least one bone");
            int index = 0;
            foreach (JsonElement item in list.EnumerateArray())
            {
                // Errors use the list position until the name is known, then switch to the name,
                // which is easier to find in the file.
                string where = $"bones[{index}]";
                Expect(item, JsonValueKind.Object, where);
                string name = String(item, "name", where);
                where = $"bone '{name}'";
                if (bonesByName.ContainsKey(name)) Fail($"two bones are named '{name}'");
                // Stays null when the bone names no parent, which makes it a root.
                BoneData? parent = null;
                if (OptionalString(item, "parent", where) is { } parentName && !bonesByName.TryGetValue(parentName, out parent))
                    Fail($"{where} has parent '{parentName}', which is not a bone listed before it");
                // Left-out numbers take neutral values: 0 for position, rotation and length, but 1
                // for scale, as 0 would collapse the bone.
                var bone = new BoneData(index, name, parent)
                {
                    X = Number(item, "x", 0f, where), Y = Number(item, "y", 0f, where),
                    Rotation = Number(item, "rotation", 0f, where),
                    ScaleX = Number(item, "scaleX", 1f, where), ScaleY = Number(item, "scaleY", 1f, where),
                    Length = Number(item, "length", 0f, where),
                };
                // List, dictionary and counter advance together; that keeps Index equal to the
                // list position and makes this bone available as a parent to the next ones.
                bones.Add(bone);
                bonesByName[name] = bone;
                index++;
            }
        }

        /// <summary>
        /// Reads slots in file order, so the index is also the place in the setup draw order. A
        /// slot must sit on an existing bone. Its attachment name is stored unchecked here and
        /// verified in Read once the skins are known.
        /// </summary>
        private void ReadSlots(JsonElement list)
        {
            int index = 0;
            foreach (JsonElement item in list.EnumerateArray())
            {
                string where = $"slots[{index}]";
                Expect(item, JsonValueKind.Object, where);
                string name = String(item, "name", where);
                where = $"slot '{name}'";
                if (slotsByName.ContainsKey(name)) Fail($"two slots are named '{name}'");
                string boneName = String(item, "bone", where);
                if (!bonesByName.TryGetValue(boneName, out BoneData? bone)) Fail($"{where} is on bone '{boneName}', which does not exist");
                var slot = new SlotData(index, name, bone!)
                {
                    AttachmentName = OptionalString(item, "attachment", where),
                    Color = item.TryGetProperty("color", out JsonElement c) ? ParseColor(c, $"{where}.color") : Color.White,
                };
                slots.Add(slot);
                slotsByName[name] = slot;
                index++;
            }
        }

        /// <summary>
        /// Builds one skin from a map of slot name to attachment name to attachment. Slots are
        /// stored by index, and one the skeleton lacks stops the load.
        /// </summary>
        private SkeletonSkin ReadSkin(string skinName, JsonElement slotMap)
        {
            var skin = new SkeletonSkin(skinName);
            foreach (JsonProperty slotEntry in Expect(slotMap, JsonValueKind.Object, $"skin '{skinName}'").EnumerateObject())
            {
                SlotData slot = SlotNamed(slotEntry.Name, $"skin '{skinName}'");
                string slotWhere = $"skin '{skinName}', slot '{slot.Name}'";
                foreach (JsonProperty a in Expect(slotEntry.Value, JsonValueKind.Object, slotWhere).EnumerateObject())
                {
                    string where = $"{slotWhere}, attachment '{a.Name}'";
                    // Short form: the string is the sprite name, and placement and size are left
                    // at SkinAttachment's defaults.
                    if (a.Value.ValueKind == JsonValueKind.String)
                    {
                        skin.Add(slot.Index, new SkinAttachment(a.Name, a.Value.GetString()!));
                        continue;
                    }
                    Expect(a.Value, JsonValueKind.Object, where);
                    float width = Number(a.Value, "width", 0f, where), height = Number(a.Value, "height", 0f, where);
                    if (width < 0f || height < 0f) Fail($"{where} has a negative size");
                    // Presence decides, not value, since a missing number reads as 0. With neither
                    // given, Size stays null and the sprite's own world size applies when drawn.
                    // Giving just "width": 0.4 leaves height at 0 and fails the next check.
                    bool sized = a.Value.TryGetProperty("width", out _) || a.Value.TryGetProperty("height", out _);
                    if (sized && (width <= 0f || height <= 0f)) Fail($"{where} needs both width and height above 0 (or neither)");
                    // Without a "sprite" entry the attachment's own name serves as the sprite
                    // name.
                    skin.Add(slot.Index, new SkinAttachment(a.Name, OptionalString(a.Value, "sprite", where) ?? a.Name)
                    {
                        X = Number(a.Value, "x", 0f, where), Y = Number(a.Value, "y", 0f, where),
                        Rotation = Number(a.Value, "rotation", 0f, where),
                        ScaleX = Number(a.Value, "scaleX", 1f, where), ScaleY = Number(a.Value, "scaleY", 1f, where),
                        Size = sized ? new Vector2(width, height) : null,
                    });
                }
            }
            return skin;
        }

        /// <summary>
        /// Reads one animation. Each timeline is a set of parallel arrays, where index i of times,
        /// values and curves describes the same key. A fresh times list is made per timeline, and
        /// Keys fills it while the loop runs.
        /// </summary>
        private SkeletonClip ReadClip(string name, JsonElement body)
        {
            string where = $"animation '{name}'";
            Expect(body, JsonValueKind.Object, where);
            // Latest key time seen over all timelines and events; used at the end as the default
            // duration and as its lower limit.
            float end = 0f;
            var boneTimelines = new List<BoneTimeline>();
            var colorTimelines = new List<SlotColorTimeline>();
            var attachmentTimelines = new List<SlotAttachmentTimeline>();
            DrawOrderTimeline? drawOrder = null;
            var events = new List<SkeletonEvent>();

            if (body.TryGetProperty("bones", out JsonElement boneMap))
                foreach (JsonProperty b in Expect(boneMap, JsonValueKind.Object, $"{where}.bones").EnumerateObject())
                {
                    if (!bonesByName.TryGetValue(b.Name, out BoneData? bone)) Fail($"{where} keys bone '{b.Name}', which does not exist");
                    foreach (JsonProperty t in Expect(b.Value, JsonValueKind.Object, $"{where}, bone '{b.Name}'").EnumerateObject())
                    {
                        string tw = $"{where}, bone '{b.Name}', {t.Name}";
                        // An unknown property name stops the load instead of being skipped, so a
                        // misspelt "rotation" cannot silently lose its keys.
                        BoneProperty property = t.Name switch
                        {
                            "rotate" => BoneProperty.Rotate,
                            "translate" => BoneProperty.Translate,
                            "scale" => BoneProperty.Scale,
                            _ => throw Error($"{where}, bone '{b.Name}' has '{t.Name}' keys; use rotate, translate or scale"),
                        };
                        // The value that leaves the setup pose unchanged: scale multiplies, the
                        // others add. A scale key with just "x": 2 becomes (2, 1), a translate key
                        // with just "y": 2 becomes (0, 2).
                        float fallback = property == BoneProperty.Scale ? 1f : 0f;
                        var times = new List<float>(); var values = new List<Vector2>(); var curves = new List<KeyCurve>();
                        foreach ((JsonElement key, string kw) in Keys(t.Value, tw, times))
                        {
                            // Rotation shares the Vector2 storage of the other properties: the
                            // angle goes into X, and Y is 0.
                            values.Add(property == BoneProperty.Rotate
                                ? new Vector2(Number(key, "angle", 0f, kw), 0f)
                                : new Vector2(Number(key, "x", fallback, kw), Number(key, "y", fallback, kw)));
                            curves.Add(Curve(key, kw));
                        }
                        boneTimelines.Add(new BoneTimeline(bone!.Index, property, times.ToArray(), values.ToArray(), curves.ToArray()));
                        // Safe to index because Keys refuses an empty list, and the last time is
                        // the largest because times never go backwards.
                        end = MathF.Max(end, times[^1]);
                    }
                }

            if (body.TryGetProperty("slots", out JsonElement slotMap))
                foreach (JsonProperty s in Expect(slotMap, JsonValueKind.Object, $"{where}.slots").EnumerateObject())
                {
                    SlotData slot = SlotNamed(s.Name, where);
                    foreach (JsonProperty t in Expect(s.Value, JsonValueKind.Object, $"{where}, slot '{s.Name}'").EnumerateObject())
                    {
                        string tw = $"{where}, slot '{s.Name}', {t.Name}";
                        var times = new List<float>();
                        if (t.Name == "color")
                        {
                            var values = new List<Color>(); var curves = new List<KeyCurve>();
                            foreach ((JsonElement key, string kw) in Keys(t.Value, tw, times))
                            {
                                if (!key.TryGetProperty("color", out JsonElement c)) Fail($"{kw} has no 'color'");
                                values.Add(ParseColor(c, $"{kw}.color"));
                                curves.Add(Curve(key, kw));
                            }
                            colorTimelines.Add(new SlotColorTimeline(slot.Index, times.ToArray(), values.ToArray(), curves.ToArray()));
                        }
                        else if (t.Name == "attachment")
                        {
                            var names = new List<string?>();
                            foreach ((JsonElement key, string kw) in Keys(t.Value, tw, times))
                            {
                                // A missing name and an explicit null would both read as null
                                // below, so presence is tested first: null hides the slot, while
                                // leaving the name out is an error.
                                if (!key.TryGetProperty("name", out _)) Fail($"{kw} has no 'name' (use null to hide the slot)");
                                string? shown = OptionalString(key, "name", kw);
                                // As with the setup attachment, it is enough that one skin has
                                // this attachment for this slot.
                                if (shown is not null && !knownAttachments.Contains((slot.Index, shown)))
                                    Fail($"{kw} shows attachment '{shown}', which no skin has for slot '{slot.Name}'");
                                names.Add(shown);
                            }
                            attachmentTimelines.Add(new SlotAttachmentTimeline(slot.Index, times.ToArray(), names.ToArray()));
                        }
                        else Fail($"{where}, slot '{s.Name}' has '{t.Name}' keys; use color or attachment");
                        end = MathF.Max(end, times[^1]);
                    }
                }

            if (body.TryGetProperty("drawOrder", out JsonElement orderKeys))
            {
                // A null entry stands for the setup draw order; it is stored when "order" is
                // missing or null.
                var times = new List<float>(); var orders = new List<int[]?>();
                foreach ((JsonElement key, string kw) in Keys(orderKeys, $"{where}.drawOrder", times))
                    orders.Add(key.TryGetProperty("order", out JsonElement o) && o.ValueKind != JsonValueKind.Null ? DrawOrder(o, kw) : null);
                drawOrder = new DrawOrderTimeline(times.ToArray(), orders.ToArray());
                end = MathF.Max(end, times[^1]);
            }

            if (body.TryGetProperty("events", out JsonElement eventKeys))
            {
                var times = new List<float>();
                foreach ((JsonElement key, string kw) in Keys(eventKeys, $"{where}.events", times))
                {
                    string eventName = String(key, "name", kw);
                    // An event without declared defaults yields a default JsonElement, whose kind
                    // is Undefined, so events need not be declared at the top level.
                    JsonElement defaults = eventDefaults.GetValueOrDefault(eventName);
                    bool hasDefaults = defaults.ValueKind == JsonValueKind.Object;
                    // Each value is settled on its own, by presence on the key: with a default
                    // "int" of 3, a key without "int" gets 3, while a key with "int": 0 keeps 0.
                    // The time is the one Keys has just added.
                    events.Add(new SkeletonEvent(eventName, times[^1])
                    {
                        Int = key.TryGetProperty("int", out _) || !hasDefaults ? Int(key, "int", 0, kw) : Int(defaults, "int", 0, $"events.{eventName}"),
                        Float = key.TryGetProperty("float", out _) || !hasDefaults ? Number(key, "float", 0f, kw) : Number(defaults, "float", 0f, $"events.{eventName}"),
                        String = key.TryGetProperty("string", out _) || !hasDefaults ? OptionalString(key, "string", kw) : OptionalString(defaults, "string", $"events.{eventName}"),
                    });
                }
                if (times.Count > 0) end = MathF.Max(end, times[^1]);
            }

            // Without an explicit duration the animation ends at its last key, or at 0 if it has
            // none. A longer one is accepted, holding time after the last key; with keys up to
            // 0.8, a duration of 1 passes and 0.5 fails.
            float duration = Number(body, "duration", end, where);
            if (duration < end) Fail($"{where} has duration {duration} but keys up to {end}");
            return new SkeletonClip(name, duration, bones.Count, boneTimelines, colorTimelines, attachmentTimelines, drawOrder, events);
        }

        /// <summary>Walks a key list, checking each key is an object with a time that never goes backwards.</summary>
        private IEnumerable<(JsonElement Key, string Where)> Keys(JsonElement list, string where, List<float> times)
        {
            // As an iterator, this runs only while the caller loops over it, so times is complete
            // once the loop has finished. The list passed in must be empty at the start, because
            // the order check compares with its last entry.
            Expect(list, JsonValueKind.Array, where);
            if (list.GetArrayLength() == 0) Fail($"{where} has no keys");
            int i = 0;
            foreach (JsonElement key in list.EnumerateArray())
            {
                string kw = $"{where}[{i}]";
                Expect(key, JsonValueKind.Object, kw);
                // A missing time reads as 0, which is accepted for the first key but fails the
                // order check after any later time.
                float time = Number(key, "time", 0f, kw);
                if (time < 0f) Fail($"{kw} has a negative time ({time})");
                // Equal times pass: 0, 0.5, 0.5 is accepted, 0, 0.5, 0.4 is not.
                if (times.Count > 0 && time < times[^1]) Fail($"{kw} time {time} comes before the previous key's {times[^1]}");
                // Added before the yield so that the caller's loop body can read this key's time
                // as times[^1].
                times.Add(time);
                yield return (key, kw);
                i++;
            }
        }

        /// <summary>
        /// Gives the shape of the way from this key to the next. A missing or null curve is linear;
        /// a string picks a named curve; an array must hold exactly four numbers.
        /// </summary>
        private KeyCurve Curve(JsonElement key, string where)
        {
            if (!key.TryGetProperty("curve", out JsonElement c) || c.ValueKind == JsonValueKind.Null) return KeyCurve.Linear;
            if (c.ValueKind == JsonValueKind.String)
                return c.GetString() switch
                {
                    "linear" => KeyCurve.Linear,
                    "stepped" => KeyCurve.Stepped,
                    var other => throw Error($"{where} has curve '{other}'; use \"linear\", \"stepped\" or [x1, y1, x2, y2]"),
                };
            if (c.ValueKind == JsonValueKind.Array && c.GetArrayLength() == 4)
            {
                var p = new float[4];
                int i = 0;
                foreach (JsonElement v in c.EnumerateArray())
                {
                    if (v.ValueKind != JsonValueKind.Number) Fail($"{where}.curve[{i}] is not a number");
                    p[i++] = v.GetSingle();
                }
                // Entries 0 and 2 are the x values of the two control points. Keeping them in 0..1
                // stops the curve from turning back in time, so each moment has one value. The y
                // values are free and may overshoot: [0.3, -0.5, 0.7, 1.5] is accepted.
                if (p[0] is < 0f or > 1f || p[2] is < 0f or > 1f) Fail($"{where}.curve control x values must lie in 0..1");
                return KeyCurve.Bezier(p[0], p[1], p[2], p[3]);
            }
            throw Error($"{where}.curve must be \"linear\", \"stepped\" or four numbers [x1, y1, x2, y2]");
        }

        /// <summary>
        /// Turns a list of slot names into slot indices and proves it is a full permutation: no
        /// slot twice, and as many entries as there are slots. With three slots, listing two of
        /// them fails on the count, and listing one twice fails at the repeat.
        /// </summary>
        private int[] DrawOrder(JsonElement list, string where)
        {
            Expect(list, JsonValueKind.Array, $"{where}.order");
            var order = new List<int>();
            var seen = new bool[slots.Count];
            foreach (JsonElement item in list.EnumerateArray())
            {
                if (item.ValueKind != JsonValueKind.String) Fail($"{where}.order holds something that is not a slot name");
                SlotData slot = SlotNamed(item.GetString()!, where);
                if (seen[slot.Index]) Fail($"{where}.order lists slot '{slot.Name}' twice");
                seen[slot.Index] = true;
                order.Add(slot.Index);
            }
            if (order.Count != slots.Count) Fail($"{where}.order lists {order.Count} slots; it must list all {slots.Count}");
            return order.ToArray();
        }

        /// <summary>
        /// Shared lookup for skins, slot keys and draw orders. It returns a slot or throws, so
        /// callers need no null check.
        /// </summary>
        private SlotData SlotNamed(string name, string where) =>
            slotsByName.TryGetValue(name, out SlotData? slot) ? slot : throw Error($"{where} names slot '{name}', which does not exist");

        /// <summary>
        /// Reads a hex colour with an optional leading '#'. The length is checked before parsing,
        /// so the number fits in 32 bits.
        /// </summary>
        private Color ParseColor(JsonElement value, string where)
        {
            string? text = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
            if (text is not null && text.StartsWith('#')) text = text[1..];
            if (text is null || (text.Length != 6 && text.Length != 8)
                || !uint.TryParse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint rgba))
                throw Error($"{where} is not a colour; write hex RRGGBB or RRGGBBAA");
            // Six digits carry no alpha, so they move up one byte and gain an opaque one: "ff8000"
            // becomes 0xFF8000FF, giving red 255, green 128, blue 0, alpha 255.
            if (text.Length == 6) rgba = (rgba << 8) | 0xFF;
            return new Color((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
        }

        /// <summary>
        /// Fetches a property that must exist and have the given kind. A missing one is reported
        /// against its container, a wrong kind under the property's own name.
        /// </summary>
        private JsonElement Required(JsonElement obj, string name, JsonValueKind kind, string where) =>
            obj.TryGetProperty(name, out JsonElement value) ? Expect(value, kind, name) : throw Error($"{where} has no '{name}'");

        /// <summary>
        /// Prefixes the problem with the file's label and sets the exception type that TryLoad
        /// catches.
        /// </summary>
        protected override Exception Error(string problem) => new SkeletonFormatException(source, problem);
    }
}
