using System.Numerics;

namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>Spins its object two full turns about z when its <see cref="InputDetectable"/> is pressed; presses during a spin are ignored.</summary>
public sealed class ClickAndSpin : Behaviour
{
    private const float SpinSeconds = 0.5f;

    public bool running;
    public float roation;

    private readonly Action _run;
    private InputDetectable? _detectable;

    public ClickAndSpin() => _run = Run;

    protected override void OnEnable()
    {
        _detectable = GetComponent<InputDetectable>();
        if (_detectable is null)
        {
            Log.Warning($"# ClickAndSpin on '{Name}' needs an InputDetectable on the same object");
            return;
        }
        _detectable.dispatcher.AddListener(InputEvent.DOWN, _run);
    }

    protected override void OnDisable() => _detectable?.dispatcher.RemoveListener(InputEvent.DOWN, _run);

    public void Run()
    {
        if (!running) GoMe();
    }

    public void GoMe()
    {
        running = true;
        Transform.RotateTo(new Vector3(0f, 0f, 720f), SpinSeconds, RotateMode.FastBeyond360)
            .SetEase(Ease.InOutSine)
            .OnComplete(() => running = false);
    }

    public void StopMe() => running = false;
}
