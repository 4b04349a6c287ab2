/*
 * Turns the press and release events of the object's InputDetectable, added if missing, into a
 * sound and an upward kick; Press stores the time that Lift measures the hold against.
 */
namespace Seaglass.Game.Effects;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Input;
using Seaglass.Game.Sound;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>A floating prop that hops when tapped: a press and release within 0.5 s of game time push its body upward.</summary>
public class ClickAndJumpOnWaterLine : Behaviour
{
    public const float TapSeconds = 0.5f;
    public const float HopSpeed = 5000f;

    public string SoundToPlay = "";
    public float tapStartTime;

    protected override void OnEnable()
    {
        var item = GetComponent<InputDetectable>() ?? GameObject.AddComponent<InputDetectable>();
        this.Listen(item.dispatcher, InputEvent.DOWN, Press);
        this.Listen(item.dispatcher, InputEvent.RELEASE, Lift);
    }

    private void Press()
    {
        // The sound belongs to the press, so a hold too long to hop is heard as well.
        if (!string.IsNullOrEmpty(SoundToPlay)) SoundEventData.Play(SoundToPlay, null, WaterSound.Volume);
        tapStartTime = Time.TimeSinceStart;
    }

    private void Lift()
    {
        // The limit itself is too long: 0.4 s hops, 0.5 s does not.
        if (Time.TimeSinceStart - tapStartTime >= TapSeconds) return;
        if (TryGetComponent<Rigidbody>(out var body)) body.AddForce(new Vector3(0f, HopSpeed, 0f), ForceMode.VelocityChange);
    }
}
