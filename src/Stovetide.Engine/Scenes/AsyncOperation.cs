namespace Stovetide.Engine;

/// <summary>A scene load in progress; yield it from a routine to wait for it.</summary>
public sealed class AsyncOperation : CustomYieldInstruction
{
    public bool IsDone { get; internal set; }
    /// <summary>0 to 1; 1 once the new scene is in place.</summary>
    public float Progress { get; internal set; }
    public event Action<AsyncOperation>? Completed;

    public override bool KeepWaiting => !IsDone;

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
