using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

public enum TiledPropertyType { String, Int, Float, Bool, Color, File, Object, Class }

/// <summary>
/// A custom property of a map, layer or object. <see cref="Value"/> holds a string (string, file), int (int, and
/// the target id of an object reference, 0 for none), float, bool, <see cref="Microsoft.Xna.Framework.Color"/>
/// or <see cref="TiledProperties"/> (class).
/// </summary>
public sealed class TiledProperty
{
    public string Name { get; }
    public TiledPropertyType Type { get; }
    public object Value { get; }
    /// <summary>Name of the editor's custom type (an enum or class), if any.</summary>
    public string? CustomType { get; }

    public TiledProperty(string name, TiledPropertyType type, object value, string? customType = null)
    {
        Name = name; Type = type; Value = value; CustomType = customType;
    }

    public override string ToString() => $"{Name} ({Type}) = {Value}";

    /// <summary>Value as written in the editor, for messages.</summary>
    public string DisplayValue => Value switch
    {
        Color c => $"#{c.A:x2}{c.R:x2}{c.G:x2}{c.B:x2}",
        float f => f.ToString(System.Globalization.CultureInfo.InvariantCulture),
        TiledProperties p => $"{{{p.Count} members}}",
        _ => Value.ToString() ?? "",
    };
}
