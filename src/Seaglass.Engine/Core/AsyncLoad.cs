namespace Seaglass.Engine;

/// <summary>
/// A scene load spread over frames. Progress climbs to 0.9 and stays there until
/// <see cref="AllowSceneActivation"/> is true; then the scene is built, progress is 1 and it is done.
/// </summary>
public sealed class AsyncLoad : CustomWait
{
    internal AsyncLoad(string name, LoadSceneMode mode)
    {
        SceneName = name;
        Mode = mode;
    }

    public string SceneName { get; }

    public LoadSceneMode Mode { get; }

    public float Progress { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    /// <summary>Load priority; kept for callers that set it, loads run in order.</summary>
    public int Priority { get; set; }

    public event Action<AsyncLoad>? Completed;

    public override bool KeepWaiting => !IsDone;

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
