namespace Seaglass.Game.Payoffs;

using Seaglass.Framework;

/// <summary>The mediator of <see cref="SubmarineBoardView"/>, with empty registration steps; no context binds it.</summary>
public class SubmarineBoardMediator : EventMediator
{
    [Inject]
    public SubmarineBoardView view { get; set; } = null!;

    public override void OnRegister()
    {
    }

    public override void OnRemove()
    {
    }
}
