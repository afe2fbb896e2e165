namespace EmberIsles.Engine;

/// <summary>
/// An asynchronous scene load. Progress climbs to 0.9 while the scene "loads"; with
/// <see cref="AllowSceneActivation"/> false it holds there, and activation happens on the first frame it is true.
/// </summary>
public sealed class SceneLoadOperation
{
    public const float HeldProgress = 0.9f;

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
    public event Action<SceneLoadOperation>? Completed;

    internal int FramesLoading;

    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    internal void Complete()
    {
        IsDone = true;
        Progress = 1f;
        Completed?.Invoke(this);
    }
}
