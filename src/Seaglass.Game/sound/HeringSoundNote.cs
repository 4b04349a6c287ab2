namespace Seaglass.Game.Sound;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>Adds an input item to its object and requests <see cref="soundToPlay"/> each time it is pressed.</summary>
public class HeringSoundNote : Behaviour
{
    public InputDetectable? inputDetectable;

    public string soundToPlay = "";

    protected override void Awake() => inputDetectable = GameObject.AddComponent<InputDetectable>();

    protected override void OnEnable() => this.Listen(inputDetectable?.dispatcher, InputEvent.DOWN, Down);

    private void Down() => SoundEventData.Play(soundToPlay);
}
