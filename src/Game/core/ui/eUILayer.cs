namespace EmberIsles.Game;

/// <summary>The four layers of the screen stack; also their drawing order, later layers on top.</summary>
public enum eUILayer
{
    Background = 0,
    Menu = 1,
    Popup = 2,
    AlwaysOnTop = 3,
}
