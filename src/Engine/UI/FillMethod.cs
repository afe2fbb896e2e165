namespace EmberIsles.Engine.UI;

/// <summary>How a filled image shows part of its sprite; see <see cref="Image.FillOrigin"/> for where it starts.</summary>
public enum FillMethod { Horizontal, Vertical, Radial360 }
