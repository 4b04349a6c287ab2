namespace Seaglass.Game.Sound;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>Adds an input item to its object and requests <see cref="soundToPlay"/> each time it is pressed.</summary>
public class HeringSoundNote : Behaviour
{
    public InputDetectable? inputDetectable;

    public string soundToPlay = "";

    protected override void Awake() => inputDetectable = GameObject.AddComponent<InputDetectable>();

    protected override void OnEnable() => inputDetectable?.dispatcher.AddListener(InputEvent.DOWN, Down);

    protected override void OnDisable() => inputDetectable?.dispatcher.RemoveListener(InputEvent.DOWN, Down);

    private void Down() => SoundEventData.Play(soundToPlay);
}
