namespace Seaglass.Game.Payoffs;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>A star of the field: while the field is on it toggles its renderer every <see cref="fickTime"/> seconds, after an initial <see cref="nextFlick"/> delay.</summary>
public class StarView : EventView
{
    public float fickTime;
    public float nextFlick;
    public StarsFieldView? field;

    protected override void Start()
    {
        base.Start();
        field = GameObject.Find("starsField")?.GetComponent<StarsFieldView>();
        fickTime = Rng.Range(0.5f, 3f);
        nextFlick = Time.TimeSinceStart + nextFlick;
    }

    protected override void FixedUpdate()
    {
        if (!Alive(field) || field!.state != StarsFieldView.State.ON) return;
        var now = Time.TimeSinceStart;
        if (now <= nextFlick) return;
        if (GetComponent<Renderer>() is { } r) r.Enabled = !r.Enabled;
        nextFlick = now + fickTime;
    }
}
