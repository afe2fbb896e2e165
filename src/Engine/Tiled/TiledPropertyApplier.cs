/*
 * Writes map properties into live objects by reflection. Apply and ApplyToEntity split each
 * property name with ParseName, look the member up with Find and hand it to Set, which goes to
 * SetElement for an indexed name, recurses into Apply for a class value, and otherwise converts
 * with TryConvert and assigns. A name or value that does not fit goes to Warn, and the loop moves
 * on to the next property. Member lookups are cached for all appliers together, while the warnings
 * belong to one. Transform, Entity and component references resolve through transformOf, so the
 * entities they point at must exist before properties are applied.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using Microsoft.Xna.Framework;

namespace EmberIsles.Engine;

/// <summary>
/// Sets public fields and settable properties of components from an object's custom properties, by name
/// (exact first, then ignoring case). Values convert to int, float, bool, string, enums (by name or number),
/// <see cref="Vector2"/> ("x,y" text, a class with x and y, or an object reference: that object's centre),
/// <see cref="Color"/>, and object references: the referenced <see cref="TiledObject"/>, or the
/// <see cref="Transform"/> / <see cref="Entity"/> / component the game made for it. A name like <c>points[2]</c>
/// sets one element of an array or list; <c>Type.member</c> picks a component by class name; a class value sets
/// the members of a nested record. An unknown name or a bad value logs a warning (kept in <see cref="Warnings"/>)
/// and leaves the member at its default.
/// </summary>
public sealed class TiledPropertyApplier
{
    private const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;
    /// <summary>
    /// The key holds the name as written, so two casings of one member take two entries. A null
    /// result is cached as well, so an unknown name is not searched for again on the same type.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), Member?> members = new();

    private readonly TiledMap map;
    /// <summary>
    /// When this is null, references to a Transform, Entity or component end in a warning, while
    /// TiledObject and Vector2 members still resolve from the map alone.
    /// </summary>
    private readonly Func<TiledObject, Transform?>? transformOf;

    /// <param name="transformOf">The transform of the entity made for a map object (markers included), or null if none.</param>
    public TiledPropertyApplier(TiledMap map, Func<TiledObject, Transform?>? transformOf = null)
    {
        this.map = map;
        this.transformOf = transformOf;
    }

    /// <summary>Every warning given so far, oldest first.</summary>
    public List<string> Warnings { get; } = new();

    /// <summary>Applies the object's properties to one target. Returns how many were set.</summary>
    public int Apply(object target, TiledObject source) => Apply(target, source.Properties, Context(source));

    /// <summary>
    /// The count rises by one for each property that Set accepts. A class value counts once,
    /// however many of its inner members were set or refused. The context text only labels
    /// warnings.
    /// </summary>
    public int Apply(object target, TiledProperties properties, string context)
    {
        int applied = 0;
        foreach (TiledProperty property in properties.Items)
        {
            if (!ParseName(property.Name, out string? typeName, out string memberName, out int index))
            {
                Warn(context, $"property '{property.Name}' is not a member name");
                continue;
            }
            Member? member = Find(target.GetType(), memberName);
            // The prefix must equal the target's own class name, case included; the name of a base
            // class does not match.
            if (member is null || (typeName is not null && typeName != target.GetType().Name))
            {
                Warn(context, $"{target.GetType().Name} has no field or property '{property.Name}'; ignored");
                continue;
            }
            if (Set(target, member, property, index, context)) applied++;
        }
        return applied;
    }

    /// <summary>
    /// Applies each property to the first component of the entity (in order, transform excluded) that has the
    /// member, or to the component named by a <c>Type.member</c> prefix.
    /// </summary>
    public int ApplyToEntity(Entity entity, TiledObject source)
    {
        string context = Context(source);
        int applied = 0;
        foreach (TiledProperty property in source.Properties.Items)
        {
            if (!ParseName(property.Name, out string? typeName, out string memberName, out int index))
            {
                Warn(context, $"property '{property.Name}' is not a member name");
                continue;
            }
            Component? owner = null;
            Member? member = null;
            foreach (Component component in entity.Components)
            {
                // With a prefix, components of other classes are passed over before the member
                // lookup. Without one, a member name shared by two components reaches only the
                // earlier, so the prefix is the way to address the later.
                if (component is Transform || (typeName is not null && component.GetType().Name != typeName)) continue;
                member = Find(component.GetType(), memberName);
                if (member is null) continue;
                owner = component;
                break;
            }
            if (owner is null || member is null)
            {
                Warn(context, $"no component of '{entity.Name}' has a field or property '{property.Name}'; ignored");
                continue;
            }
            if (Set(owner, member, property, index, context)) applied++;
        }
        return applied;
    }

    /// <summary>
    /// Returns true when the member was assigned. False means that a warning has been given and the
    /// member was not written.
    /// </summary>
    private bool Set(object target, Member member, TiledProperty property, int index, string context)
    {
        string label = $"{target.GetType().Name}.{member.Name}";
        if (index >= 0) return SetElement(target, member, property, index, context, label);

        // Class values are walked member by member here. Vector2 is left out because VectorValue
        // reads its x and y directly; primitives, strings and enums are left out so that
        // TryConvert refuses them with a fitting message.
        if (property.Value is TiledProperties nested && member.Type != typeof(Vector2) && !member.Type.IsPrimitive
            && member.Type != typeof(string) && !member.Type.IsEnum)
        {
            object? record = member.Get(target);
            if (record is null)
            {
                // An empty member gets a fresh instance to fill. A class needs a public
                // parameterless constructor for that, while a struct can be created without one.
                if (member.Type.GetConstructor(Type.EmptyTypes) is null && !member.Type.IsValueType)
                {
                    Warn(context, $"'{property.Name}' is a class value but {label} is empty and cannot be made; kept");
                    return false;
                }
                record = Activator.CreateInstance(member.Type)!;
            }
            // Inner members that fail warn under an extended context such as "object 7, stats" and
            // do not undo those that succeeded. The returned count is dropped.
            Apply(record, nested, $"{context}, {property.Name}");
            member.Set(target, record); // structs come back as a changed copy
            return true;
        }

        if (!TryConvert(property, member.Type, out object? value, out string? problem))
        {
            Warn(context, $"'{property.Name}' = '{property.DisplayValue}' {problem} for {label}; kept {Describe(member.Get(target))}");
            return false;
        }
        member.Set(target, value);
        return true;
    }

    /// <summary>
    /// Converts the value before touching the collection, so a bad value neither grows nor creates
    /// it. On an int array member that is still null, points[2] = 5 gives 0, 0, 5, and a later
    /// points[0] = 1 writes into that same array.
    /// </summary>
    private bool SetElement(object target, Member member, TiledProperty property, int index, string context, string label)
    {
        // The declared type decides, not the object held: a member declared as IList<T>, or as a
        // class derived from List<T>, gives null here and is refused.
        Type? elementType = member.Type.IsArray ? member.Type.GetElementType()
            : member.Type.IsGenericType && member.Type.GetGenericTypeDefinition() == typeof(List<>) ? member.Type.GetGenericArguments()[0] : null;
        if (elementType is null)
        {
            Warn(context, $"'{property.Name}' sets an element, but {label} is not an array or list; ignored");
            return false;
        }
        if (!TryConvert(property, elementType, out object? value, out string? problem))
        {
            Warn(context, $"'{property.Name}' = '{property.DisplayValue}' {problem} for {label}[{index}]; kept");
            return false;
        }
        object? current = member.Get(target);
        if (member.Type.IsArray)
        {
            var old = current as Array;
            // The array never shrinks. With 4 elements and index 2 the length stays Max(4, 3) = 4
            // and the array is written in place; with index 5 it becomes 6 and the old elements
            // are copied over.
            int length = Math.Max(old?.Length ?? 0, index + 1);
            Array array = old is not null && old.Length == length ? old : Array.CreateInstance(elementType, length);
            if (old is not null && !ReferenceEquals(array, old)) Array.Copy(old, array, old.Length);
            array.SetValue(value, index);
            // A grown array is a new object, so the member has to be pointed at it. Anything else
            // that holds the old array keeps the old contents.
            member.Set(target, array);
        }
        else
        {
            // An existing list is changed in place, so other holders of it see the new element.
            var list = current as IList ?? (IList)Activator.CreateInstance(member.Type)!;
            // Gaps are padded with the element type's default, since a list of plain value types
            // rejects null. Index 2 on an empty list adds three blanks, the last of which is then
            // overwritten.
            object? blank = elementType.IsValueType ? Activator.CreateInstance(elementType) : null;
            while (list.Count <= index) list.Add(blank);
            list[index] = value;
            member.Set(target, list);
        }
        return true;
    }

    /// <summary>
    /// On failure, problem holds a phrase that the callers place between value and member, as in
    /// "'speed' = 'abc' is not a number for Enemy.speed", so new messages must read on in that way.
    /// On success problem is null, but value may be null too, for an unset reference.
    /// </summary>
    private bool TryConvert(TiledProperty property, Type type, out object? value, out string? problem)
    {
        value = null;
        problem = null;
        // A nullable member is converted as its underlying type; reflection accepts the boxed
        // plain value for it.
        Type target = Nullable.GetUnderlyingType(type) ?? type;
        object raw = property.Value;
        try
        {
            // References must be tested first: their raw value is an int and would otherwise be
            // stored as an ordinary number or text.
            if (property.Type == TiledPropertyType.Object) return Reference((int)raw, target, out value, out problem);
            if (target == typeof(string))
            {
                if (raw is TiledProperties) { problem = "is a class value, not text"; return false; }
                value = property.DisplayValue;
                return true;
            }
            if (target == typeof(bool))
            {
                // Takes a bool, the ints 0 and 1, and the words true and false in any casing. The
                // int 2 or the text "yes" gives null, which marks failure.
                value = raw switch
                {
                    bool b => b,
                    int i when i is 0 or 1 => i == 1,
                    string s when bool.TryParse(s.Trim(), out bool parsed) => parsed,
                    _ => null,
                };
                problem = value is null ? "is not true or false" : null;
                return value is not null;
            }
            if (target.IsEnum) return EnumValue(raw, target, out value, out problem);
            if (target == typeof(float) || target == typeof(double) || target == typeof(decimal))
            {
                double? number = raw switch
                {
                    int i => i,
                    float f => f,
                    string s when double.TryParse(s.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out double d) => d,
                    _ => null,
                };
                // Text can parse to NaN or infinity, which are refused here. A finite number too
                // large for decimal throws in the conversion below and is reported as out of
                // range.
                if (number is null || !double.IsFinite(number.Value)) { problem = "is not a number"; return false; }
                value = Convert.ChangeType(number.Value, target, CultureInfo.InvariantCulture);
                return true;
            }
            // The integer types arrive here, as bool, float and double were handled above. A char
            // member skips this branch so that a number is not turned into a character code.
            if (target.IsPrimitive && target != typeof(char))
            {
                // A float passes only without a fraction: 3.0 becomes 3 and 2.5 is refused. Text
                // must be written as an integer, so "3.0" is refused as well.
                long? whole = raw switch
                {
                    int i => i,
                    float f when f == MathF.Round(f) => (long)f,
                    string s when long.TryParse(s.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out long l) => l,
                    _ => null,
                };
                if (whole is null) { problem = "is not a whole number"; return false; }
                value = Convert.ChangeType(whole.Value, target, CultureInfo.InvariantCulture); // throws when out of range
                return true;
            }
            if (target == typeof(Vector2)) return VectorValue(raw, out value, out problem);
            if (target == typeof(Color))
            {
                if (raw is Color c) { value = c; return true; }
                if (raw is string s && TryParseColor(s, out Color parsed)) { value = parsed; return true; }
                problem = "is not a colour";
                return false;
            }
            // Types without a rule of their own accept a value that already fits; a member
            // declared as object, for example, takes a string or number as it stands.
            if (target.IsInstanceOfType(raw)) { value = raw; return true; }
            problem = $"cannot become a {target.Name}";
            return false;
        }
        catch (OverflowException)
        {
            problem = $"is out of range";
            return false;
        }
    }

    /// <summary>
    /// Looks the id up in the map, then narrows by target type. TiledObject and Vector2 are
    /// answered from the map object itself; the other targets go through its transform to the
    /// entity.
    /// </summary>
    private bool Reference(int id, Type target, out object? value, out string? problem)
    {
        value = null;
        problem = null;
        if (id == 0)
        {
            if (target.IsValueType) { problem = "points at no object"; return false; }
            return true; // an unset reference clears the member
        }
        TiledObject? referenced = map.FindObject(id);
        if (referenced is null) { problem = $"points at object {id}, which is not in the map"; return false; }
        if (target == typeof(TiledObject)) { value = referenced; return true; }
        if (target == typeof(Vector2)) { value = referenced.Center; return true; }
        // The member type must be Component or derive from it, so a member declared as an
        // interface is refused even when some component implements it.
        if (target != typeof(Transform) && target != typeof(Entity) && !typeof(Component).IsAssignableFrom(target))
        {
            problem = $"is an object reference, which cannot become a {target.Name}";
            return false;
        }
        Transform? transform = transformOf?.Invoke(referenced);
        if (transform is null) { problem = $"points at {referenced}, which has no entity"; return false; }
        if (target == typeof(Transform)) value = transform;
        else if (target == typeof(Entity)) value = transform.Entity;
        else
        {
            // The first live component of the target type or a type derived from it is taken. Base
            // classes match here, unlike in a name prefix.
            foreach (Component c in transform.Entity.Components)
                if (target.IsInstanceOfType(c) && !c.IsDestroyed) { value = c; break; }
            if (value is null) { problem = $"points at {referenced}, whose entity has no {target.Name}"; return false; }
        }
        return true;
    }

    /// <summary>
    /// An int must equal a defined value. Text that starts with a digit or minus is turned away
    /// because Enum.TryParse would accept a number without checking that the enum defines it. Names
    /// match in any casing.
    /// </summary>
    private static bool EnumValue(object raw, Type target, out object? value, out string? problem)
    {
        value = null;
        problem = null;
        if (raw is int i && Enum.IsDefined(target, Enum.ToObject(target, i))) { value = Enum.ToObject(target, i); return true; }
        if (raw is string s && !string.IsNullOrWhiteSpace(s) && !char.IsDigit(s.Trim()[0]) && s.Trim()[0] != '-'
            && Enum.TryParse(target, s.Trim(), ignoreCase: true, out object? parsed))
        {
            value = parsed;
            return true;
        }
        problem = $"is not one of {string.Join(", ", Enum.GetNames(target))}";
        return false;
    }

    /// <summary>
    /// The failure text is set first and cleared on success. A class value is accepted with missing
    /// parts as 0, so x = 3 alone gives (3, 0). Text needs exactly one comma: "1.5, -2" works,
    /// while "1" and "1,2,3" fail.
    /// </summary>
    private static bool VectorValue(object raw, out object? value, out string? problem)
    {
        value = null;
        problem = "is not a vector (write \"x,y\")";
        if (raw is TiledProperties members)
        {
            value = new Vector2(members.GetFloat("x"), members.GetFloat("y"));
            problem = null;
            return true;
        }
        if (raw is not string text) return false;
        string[] parts = text.Split(',');
        if (parts.Length != 2
            || !float.TryParse(parts[0].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
            || !float.TryParse(parts[1].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out float y))
            return false;
        value = new Vector2(x, y);
        problem = null;
        return true;
    }

    /// <summary>
    /// Reads RRGGBB or AARRGGBB, with alpha first as DisplayValue writes it. "#80FF0000" gives red
    /// 255 and alpha 128.
    /// </summary>
    private static bool TryParseColor(string text, out Color color)
    {
        color = default;
        string hex = text.Trim().TrimStart('#');
        if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint argb)) return false;
        // Six digits leave the top byte at zero, which would make the colour fully transparent, so
        // alpha is filled in as 255.
        if (hex.Length == 6) argb |= 0xFF000000u;
        color = new Color((byte)(argb >> 16), (byte)(argb >> 8), (byte)argb, (byte)(argb >> 24));
        return true;
    }

    /// <summary>Splits "Type.member[index]" into its parts; the type and index are optional.</summary>
    private static bool ParseName(string name, out string? typeName, out string memberName, out int index)
    {
        typeName = null;
        // Minus one means that no index was given. It cannot clash with a parsed index, because
        // NumberStyles.None admits digits only: points[-1] and points[] are both rejected.
        index = -1;
        memberName = name.Trim();
        int open = memberName.IndexOf('[');
        if (open >= 0)
        {
            if (!memberName.EndsWith(']') || !int.TryParse(memberName.AsSpan(open + 1, memberName.Length - open - 2), NumberStyles.None, CultureInfo.InvariantCulture, out index))
                return false;
            memberName = memberName[..open];
        }
        // The last dot separates, after the index has been cut off. "Door.points[2]" gives Door,
        // points and 2; "a.b.c" gives the prefix "a.b" and the member "c".
        int dot = memberName.LastIndexOf('.');
        if (dot >= 0)
        {
            typeName = memberName[..dot];
            memberName = memberName[(dot + 1)..];
        }
        // Rejects an empty member, as in "Door." or "[2]", and an empty prefix, as in ".speed".
        return memberName.Length > 0 && typeName is not { Length: 0 };
    }

    /// <summary>
    /// The exact pass covers fields and properties before the loose pass starts, so if speed and
    /// Speed both exist, each is reached by its own spelling.
    /// </summary>
    private static Member? Find(Type type, string name) => members.GetOrAdd((type, name), static key =>
    {
        (Type type, string name) = key;
        return Lookup(type, name, StringComparison.Ordinal) ?? Lookup(type, name, StringComparison.OrdinalIgnoreCase);
    });

    /// <summary>
    /// Fields are tried before properties. Readonly and const fields, indexers and properties
    /// without a public setter are passed over. A property that cannot be read reports null as its
    /// current value.
    /// </summary>
    private static Member? Lookup(Type type, string name, StringComparison comparison)
    {
        foreach (FieldInfo f in type.GetFields(Public))
            if (!f.IsInitOnly && !f.IsLiteral && string.Equals(f.Name, name, comparison))
                return new Member(f.Name, f.FieldType, f.GetValue, f.SetValue);
        foreach (PropertyInfo p in type.GetProperties(Public))
            if (p.CanWrite && p.SetMethod!.IsPublic && p.GetIndexParameters().Length == 0 && string.Equals(p.Name, name, comparison))
                return new Member(p.Name, p.PropertyType, p.CanRead ? p.GetValue : _ => null, p.SetValue);
        return null;
    }

    /// <summary>
    /// Builds lines such as "cave.tmj, object 7 'door': ..." and both stores and logs them.
    /// </summary>
    private void Warn(string context, string problem)
    {
        string line = $"{map.FileName}, {context}: {problem}";
        Warnings.Add(line);
        Log.Warning(line);
    }

    private static string Context(TiledObject source) => source.ToString();

    private static string Describe(object? value) => value switch
    {
        null => "none",
        float f => f.ToString(CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    /// <summary>
    /// Gives fields and properties one way to be read and written. Both delegates take the target
    /// as object, so setting a member of a struct changes the boxed copy, which the caller must
    /// then store back.
    /// </summary>
    private sealed record Member(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set);
}
