namespace Seaglass.Framework;

/// <summary>One action run for one event; it ends when Execute returns unless it retained itself, then when it releases itself.</summary>
public interface ICommand
{
    void Execute();

    void Retain();

    void Release();

    void Fail();

    bool IsRetained { get; }

    bool IsFailed { get; }

    bool IsFinished { get; }
}
