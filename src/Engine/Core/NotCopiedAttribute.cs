namespace EmberIsles.Engine;

/// <summary>
/// Marks a field that a copy made by <see cref="Runtime.Instantiate"/> must not take over: runtime state such as
/// a physics handle or a cache. The copy keeps the value its constructor gave it. On an auto-property use
/// <c>[field: NotCopied]</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute { }
