using EmberIsles.Engine;

namespace EmberIsles.Game;

/// <summary>One template of a <see cref="Kind"/>: the resource name it is registered under and its builder.</summary>
public sealed record KindTemplate(string Name, Func<Runtime, Transform?, Entity> Build);
