namespace Seaglass.Engine;

/// <summary>
/// Saves the engine's preferences soon after they change, so a killed process loses at most the last moment; a failed
/// save is retried a second later. Quitting flushes, after behaviours have had their last word and after any write
/// still running on a worker.
/// </summary>
internal sealed class PreferencesModule : EngineModule
{
    /// <summary>Real seconds a change may wait, so a burst of writes is one save.</summary>
    public const double SaveDelaySeconds = 0.5;

    public const double RetrySeconds = 1.0;

    private double? _pendingSince;
    private double _retryAt;

    public override void OnPhase(FramePhase phase)
    {
        if (phase == FramePhase.Quit)
        {
            // From here on every save is written at once: the process may end any moment after quitting.
            Engine.Prefs.WritesInBackground = false;
            Engine.Prefs.Save();
        }
        else if (phase == FramePhase.EndOfFrame) SaveWhenDue();
    }

    private void SaveWhenDue()
    {
        var prefs = Engine.Prefs;
        if (!prefs.HasPendingChanges)
        {
            _pendingSince = null;
            return;
        }
        var now = Engine.Clock.RealTime;
        _pendingSince ??= now;
        if (now - _pendingSince < SaveDelaySeconds - 1e-9 || now < _retryAt) return;
        prefs.SaveInBackground();
        _pendingSince = null;
        if (prefs.SaveFailing) _retryAt = now + RetrySeconds;
    }
}
