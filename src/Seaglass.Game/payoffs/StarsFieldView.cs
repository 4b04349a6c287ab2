/*
 * Lights and darkens the child stars in sequence by scheduling one delayed call per child. The
 * state changes as soon as a sequence is started, so switchLight reverses direction even midway,
 * and StarView reads it to decide whether to flicker.
 */
namespace Seaglass.Game.Payoffs;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>The night's star field "starsField": its children's renderers are lit one by one every 3 s and put out one by one every second.</summary>
public class StarsFieldView : EventView
{
    public const float LightInterval = 3f;
    public const float DarkInterval = 1f;

    public enum State
    {
        ON = 0,
        OFF = 1,
    }

    public State state = State.OFF;

    protected override void Start()
    {
        base.Start();
        foreach (var child in Transform.Children)
            if (child.GetComponent<Renderer>() is { } r) r.Enabled = false;
        state = State.OFF;
    }

    [Callable]
    public void starsOn()
    {
        state = State.ON;
        // Three children are lit at 0, 3 and 6 seconds.
        for (var i = 0; i < Transform.ChildCount; i++) Invoke(nameof(enableStar), LightInterval * i);
    }

    [Callable]
    public void starsOff()
    {
        state = State.OFF;
        for (var i = 0; i < Transform.ChildCount; i++) Invoke(nameof(disableStar), DarkInterval * i);
    }

    [Callable]
    public void enableStar() => SwitchFirst(false, true);

    [Callable]
    public void disableStar() => SwitchFirst(true, false);

    [Callable]
    public void switchLight()
    {
        if (state == State.OFF) starsOn();
        else starsOff();
    }

    /// <summary>
    /// Picks the first child whose renderer is in the from state when the call runs, not the child
    /// the call was counted for. If none matches, nothing changes.
    /// </summary>
    private void SwitchFirst(bool from, bool to)
    {
        foreach (var child in Transform.Children)
        {
            if (child.GetComponent<Renderer>() is not { } r || r.Enabled != from) continue;
            r.Enabled = to;
            return;
        }
    }
}
