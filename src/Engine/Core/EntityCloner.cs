using Microsoft.Xna.Framework;
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace EmberIsles.Engine;

/// <summary>
/// Copies an entity tree the way a template is instantiated: every component is made afresh and its fields
/// copied; references into the copied tree point at the copies, references outside it are kept; lists and
/// arrays are duplicated; plain records marked [Serializable] are deep-copied so copies never share state.
/// </summary>
internal sealed class EntityCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();
    private static readonly ConcurrentDictionary<Type, FieldCopier> copierCache = new();
    private static readonly MethodInfo convertMethod =
        typeof(EntityCloner).GetMethod(nameof(Convert), BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>Copies every copied field of one type from a source to a target, references through <see cref="Convert"/>.</summary>
    private delegate void FieldCopier(object source, object target, EntityCloner cloner);
    /// <summary>A cloner left from the last copy on this thread, so a pool growing in play does not grow a new map each time.</summary>
    [ThreadStatic] private static EntityCloner? idle;
    private readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);

    public static Entity Clone(Entity source, Scene scene, Transform? parent, Vector2? position = null)
    {
        EntityCloner cloner = idle ?? new EntityCloner();
        idle = null; // a copy made while this one is made (from a hook) takes a cloner of its own
        Entity copy;
        try
        {
            copy = cloner.CreateTree(source, scene, parent);
            cloner.CopyFields(source);
        }
        finally
        {
            cloner.map.Clear(); // the originals are not kept alive by a cloner waiting for the next copy
            idle = cloner;
        }
        if (position is { } at) copy.Transform.Position = at;
        // Activation last: every copied field is in place before awake runs.
        if (parent is null) scene.AddRoot(copy);
        copy.RefreshActivation(false);
        return copy;
    }

    private Entity CreateTree(Entity source, Scene scene, Transform? parent)
    {
        Entity copy = scene.Runtime.CreateDetached(scene, source.Name);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.SetActiveSilently(source.ActiveSelf);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        if (parent is not null) copy.Transform.AttachSilently(parent);

        IReadOnlyList<Component> components = source.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            if (component is Transform || component.IsDestroyed) continue;
            var fresh = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            copy.AttachSilently(fresh);
            map[component] = fresh;
        }
        for (int i = 0; i < source.Transform.ChildCount; i++)
            CreateTree(source.Transform.GetChild(i).Entity, scene, copy.Transform);
        return copy;
    }

    private void CopyFields(Entity source)
    {
        IReadOnlyList<Component> components = source.Components;
        for (int c = 0; c < components.Count; c++)
        {
            Component component = components[c];
            if (component is Transform || component.IsDestroyed) continue;
            CopierOf(component.GetType())(component, map[component], this);
        }
        for (int i = 0; i < source.Transform.ChildCount; i++) CopyFields(source.Transform.GetChild(i).Entity);
    }

    private object? Convert(object? value)
    {
        switch (value)
        {
            case null: return null;
            case string or Delegate or Type: return value;
            case Entity or Component: return map.TryGetValue(value, out object? mapped) ? mapped : value;
        }
        Type type = value.GetType();
        if (type.IsValueType) return value;
        if (map.TryGetValue(value, out object? done)) return done;

        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            map[value] = copy;
            for (int i = 0; i < array.Length; i++) copy.SetValue(Convert(array.GetValue(i)), i);
            return copy;
        }
        if (value is IList list && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(type, list.Count)!;
            map[value] = copy;
            for (int i = 0; i < list.Count; i++) copy.Add(Convert(list[i]));
            return copy;
        }
        if (type.IsDefined(typeof(SerializableAttribute), inherit: false) && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            object copy = Activator.CreateInstance(type)!;
            map[value] = copy;
            CopierOf(type)(value, copy, this);
            return copy;
        }
        return value; // shared data: sprites, textures, tables
    }

    /// <summary>
    /// The field copier of a type, compiled once: values are copied as they are, without the boxing that reading
    /// and writing fields by reflection costs (a pool growing in play copies a template per new copy).
    /// </summary>
    private static FieldCopier CopierOf(Type type) => copierCache.GetOrAdd(type, static t =>
    {
        var method = new DynamicMethod($"Copy{t.Name}", null, [typeof(object), typeof(object), typeof(EntityCloner)],
            typeof(EntityCloner).Module, skipVisibility: true);
        ILGenerator il = method.GetILGenerator();
        foreach (FieldInfo field in FieldsOf(t))
        {
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Castclass, t);
            if (field.FieldType.IsValueType)
            {
                il.Emit(OpCodes.Ldarg_0);
                il.Emit(OpCodes.Castclass, t);
                il.Emit(OpCodes.Ldfld, field);
            }
            else
            {
                il.Emit(OpCodes.Ldarg_2);
                il.Emit(OpCodes.Ldarg_0);
                il.Emit(OpCodes.Castclass, t);
                il.Emit(OpCodes.Ldfld, field);
                il.Emit(OpCodes.Call, convertMethod);
                il.Emit(OpCodes.Castclass, field.FieldType);
            }
            il.Emit(OpCodes.Stfld, field);
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<FieldCopier>();
    });

    private static FieldInfo[] FieldsOf(Type type) => fieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Walks the base types one by one because reflection does not return a base class's
        // private fields, such as Behaviour's enabled, through the derived type. Stopping at
        // Component leaves the Entity set by AttachSilently alone.
        for (Type? k = t; k is not null && k != typeof(Component) && k != typeof(object); k = k.BaseType)
        {
            foreach (FieldInfo f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Keeps a copy's own engine lists: Behaviour.Routines and TimedCalls are
                // read-only, so the copy does not take over the original's running work. Read-only
                // fields declared in other assemblies are copied.
                if (f.IsInitOnly && f.DeclaringType!.Assembly == typeof(Component).Assembly && !f.IsDefined(typeof(CopiedAttribute))) continue;
                // Copying Awoken from a running behaviour, for example, would make the copy skip
                // its Awake.
                if (f.IsDefined(typeof(NotCopiedAttribute))) continue;
                if (typeof(Delegate).IsAssignableFrom(f.FieldType)) continue; // events and callbacks belong to the original
                fields.Add(f);
            }
        }
        return fields.ToArray();
    });
}

/// <summary>Marks a read-only engine field that a copy must still take over.</summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class CopiedAttribute : Attribute { }
