/*
 * Collects bones, slots, skins and animations through chained calls, then joins them into one JSON
 * text in ToJson. Bones and slots are turned into finished JSON fragments as they are added, while
 * animations stay open objects that the caller goes on filling. For that reason a bad parent, bone
 * or skin slot throws at the call, but an unknown name inside an animation throws only in ToJson.
 * Call order matters: a parent before its child, a bone before its slots and a slot before its
 * attachments.
 */
using System.Globalization;
using System.Text;

namespace EmberIsles.Game.Art;

/// <summary>
/// Writes a skeleton file in the game's skeleton format from a description in code, so a rig's numbers can be
/// derived from each other (a pose helper, a loop that mirrors a stride) instead of typed out key by key.
/// The output is stable: the same rig always gives the same bytes, one bone, slot, skin slot or timeline a line.
/// </summary>
internal sealed class RigBuilder
{
    private readonly List<string> bones = new();
    /// <summary>
    /// Names are compared by exact characters, and these sets serve both the duplicate checks and
    /// the later lookups from slots, skins and animations.
    /// </summary>
    private readonly HashSet<string> boneNames = new(StringComparer.Ordinal);
    private readonly List<string> slots = new();
    private readonly HashSet<string> slotNames = new(StringComparer.Ordinal);
    /// <summary>
    /// Maps skin to slot to attachment to sprite. The two inner levels are sorted by ordinal, so
    /// the order of Attach calls within a skin does not change the output.
    /// </summary>
    private readonly Dictionary<string, SortedDictionary<string, SortedDictionary<string, string>>> skins = new(StringComparer.Ordinal);
    /// <summary>
    /// Remembers the order in which skins first appeared, because a Dictionary does not promise one
    /// when enumerated.
    /// </summary>
    private readonly List<string> skinOrder = new();
    private readonly List<RigAnimation> animations = new();

    public RigBuilder Bone(string name, string? parent, float x, float y, float rotation = 0f, float scaleX = 1f)
    {
        if (!boneNames.Add(name)) throw new ArgumentException($"Bone '{name}' is declared twice.");
        if (parent is not null && !boneNames.Contains(parent)) throw new ArgumentException($"Bone '{name}' names parent '{parent}' before it exists.");
        var line = new StringBuilder($"{{\"name\": {Text(name)}");
        if (parent is not null) line.Append($", \"parent\": {Text(parent)}");
        // Values at their default are left out: 0 for position and rotation, 1 for scaleX. The
        // test runs before rounding, so 0.00001 is still written, as 0.
        if (x != 0f) line.Append($", \"x\": {Number(x)}");
        if (y != 0f) line.Append($", \"y\": {Number(y)}");
        if (rotation != 0f) line.Append($", \"rotation\": {Number(rotation)}");
        if (scaleX != 1f) line.Append($", \"scaleX\": {Number(scaleX)}");
        bones.Add(line.Append('}').ToString());
        return this;
    }

    /// <param name="color">Setup tint as hex RRGGBB(AA); null is white.</param>
    public RigBuilder Slot(string name, string bone, string? attachment, string? color = null)
    {
        if (!slotNames.Add(name)) throw new ArgumentException($"Slot '{name}' is declared twice.");
        if (!boneNames.Contains(bone)) throw new ArgumentException($"Slot '{name}' is on bone '{bone}', which does not exist.");
        var line = new StringBuilder($"{{\"name\": {Text(name)}, \"bone\": {Text(bone)}");
        if (attachment is not null) line.Append($", \"attachment\": {Text(attachment)}");
        if (color is not null) line.Append($", \"color\": {Text(color)}");
        slots.Add(line.Append('}').ToString());
        return this;
    }

    /// <summary>Puts <paramref name="sprite"/> in <paramref name="skin"/> as the slot's attachment of that name.</summary>
    public RigBuilder Attach(string skin, string slot, string attachment, string sprite)
    {
        if (!slotNames.Contains(slot)) throw new ArgumentException($"Skin '{skin}' names slot '{slot}', which does not exist.");
        if (!skins.TryGetValue(skin, out var bySlot))
        {
            skins[skin] = bySlot = new SortedDictionary<string, SortedDictionary<string, string>>(StringComparer.Ordinal);
            skinOrder.Add(skin);
        }
        if (!bySlot.TryGetValue(slot, out var attachments))
            bySlot[slot] = attachments = new SortedDictionary<string, string>(StringComparer.Ordinal);
        // A second call with the same skin, slot and attachment replaces the sprite.
        attachments[attachment] = sprite;
        return this;
    }

    /// <summary>
    /// The animation joins the list while still empty and is read only in ToJson, so keys added to
    /// the returned object up to then are included. The order of these calls is the order in the
    /// file.
    /// </summary>
    public RigAnimation Animation(string name, float duration)
    {
        var animation = new RigAnimation(name, duration);
        animations.Add(animation);
        return animation;
    }

    /// <summary>
    /// Reads the collected state without changing it. Throws ArgumentException if an animation keys
    /// a bone or slot that was not declared.
    /// </summary>
    public string ToJson()
    {
        var json = new StringBuilder();
        json.Append("{\n  \"bones\": [\n");
        AppendLines(json, bones, "    ");
        json.Append("  ],\n  \"slots\": [\n");
        AppendLines(json, slots, "    ");
        json.Append("  ],\n  \"skins\": {\n");
        for (int s = 0; s < skinOrder.Count; s++)
        {
            string skin = skinOrder[s];
            json.Append($"    {Text(skin)}: {{\n");
            var lines = new List<string>();
            foreach ((string slot, var attachments) in skins[skin])
            {
                var parts = new List<string>();
                foreach ((string attachment, string sprite) in attachments) parts.Add($"{Text(attachment)}: {Text(sprite)}");
                lines.Add($"{Text(slot)}: {{{string.Join(", ", parts)}}}");
            }
            AppendLines(json, lines, "      ");
            json.Append(s < skinOrder.Count - 1 ? "    },\n" : "    }\n");
        }
        json.Append("  },\n  \"events\": {");
        // Gathers event names from all animations, each once and in ordinal order, and declares
        // them as empty objects.
        var eventNames = new SortedSet<string>(StringComparer.Ordinal);
        foreach (RigAnimation a in animations) foreach ((_, string e) in a.Events) eventNames.Add(e);
        json.Append(string.Join(", ", eventNames.Select(e => $"{Text(e)}: {{}}")));
        json.Append("},\n  \"animations\": {\n");
        for (int a = 0; a < animations.Count; a++)
        {
            AppendAnimation(json, animations[a]);
            json.Append(a < animations.Count - 1 ? ",\n" : "\n");
        }
        json.Append("  }\n}\n");
        return json.ToString();
    }

    private void AppendAnimation(StringBuilder json, RigAnimation animation)
    {
        json.Append($"    {Text(animation.Name)}: {{\n      \"duration\": {Number(animation.Duration)}");
        // The duration comes first in each animation, so each later section can open with its own
        // comma and be left out whole when it has nothing to write.
        if (animation.BoneTimelines.Count > 0)
        {
            json.Append(",\n      \"bones\": {\n");
            var byBone = new List<(string Bone, List<string> Timelines)>();
            foreach ((string bone, string property, RigKey[] keys) in animation.BoneTimelines)
            {
                if (!boneNames.Contains(bone)) throw new ArgumentException($"Animation '{animation.Name}' keys bone '{bone}', which does not exist.");
                // Gathers a bone's timelines under one JSON key, in order of first use. The idle's
                // body "translate" and "scale" thus share one line. Give each property once per
                // bone in an animation, since it becomes a key in that bone's object.
                int index = byBone.FindIndex(entry => entry.Bone == bone);
                if (index < 0) { byBone.Add((bone, new List<string>())); index = byBone.Count - 1; }
                byBone[index].Timelines.Add($"{Text(property)}: [{string.Join(", ", keys.Select(k => Key(k, property)))}]");
            }
            AppendLines(json, byBone.Select(entry => $"{Text(entry.Bone)}: {{{string.Join(", ", entry.Timelines)}}}").ToList(), "        ");
            json.Append("      }");
        }
        if (animation.AttachmentTimelines.Count > 0)
        {
            json.Append(",\n      \"slots\": {\n");
            var lines = new List<string>();
            // Each Show call becomes its own line keyed by slot name, so put all of a slot's
            // changes in an animation into one call.
            foreach ((string slot, var keys) in animation.AttachmentTimelines)
            {
                if (!slotNames.Contains(slot)) throw new ArgumentException($"Animation '{animation.Name}' keys slot '{slot}', which does not exist.");
                string list = string.Join(", ", keys.Select(k => $"{{\"time\": {Number(k.Time)}, \"name\": {(k.Name is null ? "null" : Text(k.Name))}}}"));
                lines.Add($"{Text(slot)}: {{\"attachment\": [{list}]}}");
            }
            AppendLines(json, lines, "        ");
            json.Append("      }");
        }
        if (animation.Events.Count > 0)
        {
            // The sort is stable, so events at the same time keep the order in which they were
            // added.
            var sorted = animation.Events.OrderBy(e => e.Time).Select(e => $"{{\"time\": {Number(e.Time)}, \"name\": {Text(e.Name)}}}");
            json.Append($",\n      \"events\": [{string.Join(", ", sorted)}]");
        }
        json.Append("\n    }");
    }

    private static string Key(RigKey key, string property)
    {
        var text = new StringBuilder($"{{\"time\": {Number(key.Time)}");
        // A rotation uses only X, as the angle. At(0.8f, 4f) becomes {"time": 0.8, "angle": 4,
        // "curve": [0.42, 0, 0.58, 1]}.
        if (property == "rotate") text.Append($", \"angle\": {Number(key.X)}");
        else text.Append($", \"x\": {Number(key.X)}, \"y\": {Number(key.Y)}");
        // The four numbers are the two control points of a cubic Bezier, x before y, with time
        // across and progress up. Snap is at 0.75 progress by its first point, which gives the
        // fast start. Linear falls to the last case and writes no curve, and so would a new enum
        // member without its own case here.
        text.Append(key.Curve switch
        {
            RigCurve.Smooth => ", \"curve\": [0.42, 0, 0.58, 1]",
            RigCurve.Snap => ", \"curve\": [0.1, 0.75, 0.3, 1]",
            RigCurve.Gather => ", \"curve\": [0.6, 0, 0.9, 0.45]",
            RigCurve.Stepped => ", \"curve\": \"stepped\"",
            _ => "",
        });
        return text.Append('}').ToString();
    }

    private static void AppendLines(StringBuilder json, IReadOnlyList<string> lines, string indent)
    {
        // JSON allows no comma after the last entry, so that one gets only the line break.
        for (int i = 0; i < lines.Count; i++) json.Append(indent).Append(lines[i]).Append(i < lines.Count - 1 ? ",\n" : "\n");
    }

    /// <summary>
    /// Rounding drops the noise of widening a float, so 0.1f prints as 0.1 and not 0.10000000149.
    /// The invariant culture keeps the decimal point whatever the machine's language.
    /// </summary>
    private static string Number(float value) =>
        Math.Round(value, 4).ToString("0.####", CultureInfo.InvariantCulture);

    /// <summary>
    /// Adds the quotes and escapes characters that JSON does not allow inside a string.
    /// </summary>
    private static string Text(string value) => System.Text.Json.JsonSerializer.Serialize(value);
}
