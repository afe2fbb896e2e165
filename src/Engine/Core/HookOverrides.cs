/*
 * Tells BehaviourRegistry which update lists a behaviour type belongs in, using reflection once
 * and then the cached answer.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace EmberIsles.Engine;

/// <summary>Which update hooks a behaviour type overrides, found once per type, so only those get called.</summary>
internal readonly record struct HookOverrides(bool FixedUpdate, bool Update, bool LateUpdate)
{
    private static readonly ConcurrentDictionary<Type, HookOverrides> cache = new();

    public static HookOverrides Of(Type type) => cache.GetOrAdd(type, static t => new HookOverrides(
        Overrides(t, nameof(Behaviour.FixedUpdate)),
        Overrides(t, nameof(Behaviour.Update)),
        Overrides(t, nameof(Behaviour.LateUpdate))));

    private static bool Overrides(Type type, string name)
    {
        MethodInfo? method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            binder: null, types: Type.EmptyTypes, modifiers: null);
        // The method must originate in Behaviour but have its latest body elsewhere. An override
        // inherited from a middle class counts; a method that merely hides the hook with "new"
        // does not.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour)
               && method.DeclaringType != typeof(Behaviour);
    }
}
