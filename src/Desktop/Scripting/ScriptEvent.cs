using EmberIsles.Engine;
using Microsoft.Xna.Framework;

namespace EmberIsles.Desktop.Scripting;

public enum ScriptAction { Down, Up, Tap, Click }

/// <summary>One line of an input script: at <see cref="Frame"/>, press or release a key, tap a canvas point, or click a field's button.</summary>
public readonly record struct ScriptEvent(long Frame, ScriptAction Action, int Line, Key Key = Key.None,
    Vector2 CanvasPoint = default, string? Field = null);
