namespace EmberIsles.Engine.UI;

/// <summary>The end a slider's fill grows from, toward the other.</summary>
public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }
