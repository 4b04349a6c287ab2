namespace Seaglass.Game.Props;

using Seaglass.Framework;
using Seaglass.Game.Core;

/// <summary>Makes the overlay's characters when the overlay registers with the board context.</summary>
public class CharacterAnimationMediator : Mediator
{
    [Inject]
    public CharacterAnimationView view { get; set; } = null!;

    [Inject]
    public IGameModel model { get; set; } = null!;

    [Inject(ContextKeys.CrossContextDispatcher)]
    public IEventDispatcher crossContextDispatcher { get; set; } = null!;

    public override void OnRegister() => view.init();
}
