namespace EmberIsles.Game;

/// <summary>The interface languages; stored in the save as the number.</summary>
public enum LocallizeType
{
    English = 0,
    Russian = 1,
    Spanish = 2,
    Portuguese = 3,
    Turkish = 4,
    German = 5,
    Italian = 6,
    French = 7,
}
