namespace EmberIsles.Game;

/// <summary>One skeleton of a <see cref="Kind"/>: its file name (without ".json") and the rig that writes its text.</summary>
public sealed record KindRig(string FileName, Func<string> Build);
