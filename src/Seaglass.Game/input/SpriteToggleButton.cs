namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>
/// An on/off switch on the <see cref="BetterSpriteButton"/> of its object: the background sprite names the state and a knob
/// slides between two marker children. A tap flips it, and so does a swipe
/// that leaves across the edge on the other state's side. Only the <see cref="State"/> setter, a tap and that swipe raise
/// <see cref="ToggleButtonChangedValue"/>; <see cref="SetState"/> never does.
/// </summary>
public sealed class SpriteToggleButton : Behaviour
{
    public const string KnobName = "stateIndicator.sprite";
    public const string OnMarkerName = "stateIndicatorOnState.position";
    public const string OffMarkerName = "stateIndicatorOffState.position";
    public const string SoundResource = "settingswitch";

    private const float MoveSeconds = 0.3f;
    private const float NudgeSeconds = 0.1f;
    private const float NudgeFraction = 0.2f;
    private const float EdgeTolerance = 0.25f;

    public Transform? OnStatePosition;
    public Transform? OffStatePosition;
    public GameObject? StateIndicator;
    public string OnStateBackgroundSpriteName = "OnButton";
    public string OffStateBackgroundSpriteName = "offButton";
    public SpriteRenderer? Background;
    public BetterSpriteButton? Button;
    public bool state = true;
    public AudioClip? sound;

    /// <summary>Raised with the switch and its new state when a tap, a swipe or the <see cref="State"/> setter changed it.</summary>
    public event Action<SpriteToggleButton, bool>? ToggleButtonChangedValue;

    public bool State
    {
        get => state;
        set
        {
            if (value == state) return;
            SetState(value, animated: true);
            ToggleButtonChangedValue?.Invoke(this, state);
        }
    }

    /// <summary>Shows the state (background sprite and knob position, moved in 0.3 s when animated) without raising the event.</summary>
    public void SetState(bool newState, bool animated)
    {
        state = newState;
        if (StateIndicator is null) return;
        var knob = StateIndicator.Transform;
        Tweening.Kill(knob);
        Background?.SetSprite(state ? OnStateBackgroundSpriteName : OffStateBackgroundSpriteName);
        var target = Marker(state).Position;
        if (animated) knob.MoveTo(target, MoveSeconds).SetEase(Ease.InOutSine).SetUpdate(true);
        else knob.Position = target;
    }

    public void Tap(BetterSpriteButton source)
    {
        if (sound is not null && TryGetComponent<AudioSource>(out var audio)) audio.PlayOneShot(sound);
        State = !state;
    }

    public void UpOutside(BetterSpriteButton source)
    {
        var x = source.ExitLocation.X;
        if (MathF.Abs(x - TowardOtherState()) < EdgeTolerance)
        {
            Tap(source);
            return;
        }
        if (StateIndicator is not null) StateIndicator.Transform.MoveTo(Marker(state).Position, NudgeSeconds).SetUpdate(true);
    }

    public void Down(BetterSpriteButton source)
    {
        if (StateIndicator is null) return;
        var knob = StateIndicator.Transform;
        var distance = MathF.Abs(Marker(!state).Position.X - knob.Position.X);
        var x = knob.Position.X + TowardOtherState() * NudgeFraction * distance;
        knob.MoveX(x, NudgeSeconds).SetUpdate(true);
    }

    protected override void Awake()
    {
        var knob = Transform.Find(KnobName);
        OnStatePosition = Transform.Find(OnMarkerName);
        OffStatePosition = Transform.Find(OffMarkerName);
        if (knob is null || OnStatePosition is null || OffStatePosition is null)
            throw new NullReferenceException(nameof(SpriteToggleButton) + " could not find all required childs");
        StateIndicator = knob.GameObject;

        Background = GetComponent<SpriteRenderer>();
        Button = GetComponent<BetterSpriteButton>();
        if (Button is null)
        {
            Log.Warning($"{nameof(SpriteToggleButton)} on '{Name}': no {nameof(BetterSpriteButton)} on its object, so it cannot be tapped");
        }
        else
        {
            Button.ButtonPressedEvent += Tap;
            Button.ButtonUpOutsideEvent += UpOutside;
            Button.ButtonDownEvent += Down;
        }

        if (StateIndicator.GetComponentInChildren<SpriteRenderer>(true) is { } knobSprite) knobSprite.SortingOrder = 1;
        sound = Resources.Load<AudioClip>(SoundResource);
        if (GetComponent<AudioSource>() is null) GameObject.AddComponent<AudioSource>();
    }

    private Transform Marker(bool on) => on ? OnStatePosition! : OffStatePosition!;

    // +1 when the other state's marker lies toward +x of this state's marker, else -1.
    private float TowardOtherState() =>
        OnStatePosition is null || OffStatePosition is null ? 1f
        : (Marker(!state).Position.X >= Marker(state).Position.X ? 1f : -1f);
}
