namespace Seaglass.Framework;

/// <summary>
/// Base of the framework's commands. A fresh object is created and injected for every firing; it finishes when
/// <see cref="Execute"/> returns, or, if it called <see cref="Retain"/>, when it calls <see cref="Release"/> or
/// <see cref="Fail"/>. A failed command ends the sequence it belongs to.
/// </summary>
public abstract class Command : ICommand
{
    private bool _executing;
    private Action<Command>? _onFinished;

    public bool IsRetained { get; private set; }

    public bool IsFailed { get; private set; }

    public bool IsFinished { get; private set; }

    public abstract void Execute();

    public void Retain() => IsRetained = true;

    public void Release()
    {
        IsRetained = false;
        if (!_executing) Finish();
    }

    public void Fail()
    {
        IsFailed = true;
        Release();
    }

    internal void Run(Action<Command> onFinished)
    {
        _onFinished = onFinished;
        _executing = true;
        try
        {
            Execute();
        }
        catch
        {
            IsFailed = true;
            IsRetained = false;
            throw;
        }
        finally
        {
            _executing = false;
            if (!IsRetained) Finish();
        }
    }

    private void Finish()
    {
        if (IsFinished || _onFinished is null) return;
        IsFinished = true;
        var onFinished = _onFinished;
        _onFinished = null;
        onFinished(this);
    }
}
