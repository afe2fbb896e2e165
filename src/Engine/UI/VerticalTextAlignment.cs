namespace EmberIsles.Engine.UI;

/// <summary>Where a label's lines sit in its rectangle from top to bottom.</summary>
public enum VerticalTextAlignment { Top, Middle, Bottom }
