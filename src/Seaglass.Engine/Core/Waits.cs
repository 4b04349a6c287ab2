namespace Seaglass.Engine;

/// <summary>Resumes a routine once this many scaled seconds have passed.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resumes a routine once this many real seconds have passed, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resumes a routine after this frame has been drawn.</summary>
public sealed class WaitForEndOfFrame
{
}

/// <summary>Resumes a routine after the next fixed step.</summary>
public sealed class WaitForFixedUpdate
{
}

/// <summary>A wait that asks itself each frame whether it is over.</summary>
public abstract class CustomWait
{
    public abstract bool KeepWaiting { get; }
}

/// <summary>Resumes a routine on the first frame the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : CustomWait
{
    public override bool KeepWaiting => !condition();
}

/// <summary>Resumes a routine on the first frame the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : CustomWait
{
    public override bool KeepWaiting => condition();
}
