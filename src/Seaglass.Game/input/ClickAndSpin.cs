/*
 * Turns a DOWN event from the InputDetectable on the same object into one eased rotation. OnEnable
 * subscribes Run, which calls GoMe only while running is false; the tween's completion clears that
 * flag and so admits the next press.
 */
using System.Numerics;

namespace Seaglass.Game.Input;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>Spins its object two full turns about z when its <see cref="InputDetectable"/> is pressed; presses during a spin are ignored.</summary>
public sealed class ClickAndSpin : Behaviour
{
    private const float SpinSeconds = 0.5f;

    public bool running;
    public float roation;

    private InputDetectable? _detectable;

    protected override void OnEnable()
    {
        _detectable = GetComponent<InputDetectable>();
        if (_detectable is null)
        {
            Log.Warning($"# ClickAndSpin on '{Name}' needs an InputDetectable on the same object");
            return;
        }
        this.Listen(_detectable.dispatcher, InputEvent.DOWN, Run);
    }

    public void Run()
    {
        if (!running) GoMe();
    }

    public void GoMe()
    {
        running = true;
        // FastBeyond360 keeps 720 degrees as two whole turns instead of taking the shortest way.
        Transform.RotateTo(new Vector3(0f, 0f, 720f), SpinSeconds, RotateMode.FastBeyond360)
            .SetEase(Ease.InOutSine)
            .OnComplete(() => running = false);
    }

    /// <summary>
    /// Clears only the flag; a tween under way is not stopped here.
    /// </summary>
    public void StopMe() => running = false;
}
