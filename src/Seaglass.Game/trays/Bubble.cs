/*
 * Moves one bubble upwards each frame until a tap or its height pops it. Awake picks the random
 * wobble and speed and hangs the pooled art under this object, OnEnable listens for taps, and
 * Update does the moving. Both ways out meet in Pop, which changes the state once, starts the grow
 * and fade, and leaves the removal to a routine that waits for them. The state never goes back to
 * Rising.
 */
namespace Seaglass.Game.Trays;

using System.Collections;
using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Sound;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>An air bubble from the tray: rises with a wobble and pops above <see cref="PopLevel"/> or when tapped, then goes once its pop has played.</summary>
public partial class Bubble : Behaviour
{
    /// <summary>
    /// World y. At a speed of 250, a bubble starting from 0 gets there in about 7.6 seconds.
    /// </summary>
    public const float PopLevel = 1900f;
    public const float FreqX = 2f;
    public const float FreqY = 3f;
    public const float PopSeconds = 0.25f;

    /// <summary>The bubble's look; its pop is a short grow-and-fade of this instance.</summary>
    public Template? BubbleAnimationPrefab;

    private float _randomOffset;
    private float _speedX;
    private float _speedY;
    private float _upSpeed;
    private BubbleState _currentState = BubbleState.Rising;
    private InputDetectable? _inputDetectable;
    private GameObject? _bubbleAnimation;

    public BubbleState State => _currentState;

    public float UpSpeed => _upSpeed;

    public void SetAnimationLayer(string layerName)
    {
        // A layer name the engine does not know gives a negative number, which falls back to layer
        // 0. Without art the call does nothing.
        if (_bubbleAnimation is not null) _bubbleAnimation.Layer = LayerMask.NameToLayer(layerName) is var l and >= 0 ? l : 0;
    }

    public void InputClick(IEvent evt)
    {
        // Checked before the sound, so tapping a bubble that is already popping stays silent.
        // Reaching the pop level makes no sound either, as Update calls Pop directly.
        if (_currentState != BubbleState.Rising) return;
        new SoundEventData("bubble_pop", null, 1f, SoundEventData.DefaultChannel).Play();
        Pop();
    }

    public void Pop()
    {
        // Keeps a second call from starting another tween and another removal routine.
        if (_currentState == BubbleState.Popping) return;
        _currentState = BubbleState.Popping;
        if (_bubbleAnimation is not null)
        {
            // Grows from the present scale, so art at 0.5 ends at 0.8.
            _bubbleAnimation.Transform.ScaleTo(_bubbleAnimation.Transform.LocalScale * 1.6f, PopSeconds).SetEase(Ease.OutSine);
            if (_bubbleAnimation.GetComponent<SpriteRenderer>() is { } sprite) sprite.FadeTo(0f, PopSeconds);
        }
        StartRoutine(RemoveWhenPopped());
    }

    protected override void Awake()
    {
        _randomOffset = Rng.Range(-2f, 2f);
        _speedX = Rng.Range(-3f, 3f);
        _speedY = Rng.Range(-3f, 3f);
        _upSpeed = Rng.Range(200, 300);
        _inputDetectable = GameObject.GetComponent<InputDetectable>() ?? GameObject.AddComponent<InputDetectable>();
        BubbleAnimationPrefab ??= Engine.Current.Templates.Find(FishTrayTemplates.BubbleAnimation);
        // Without a template the bubble still rises, takes taps and pops; it just has no art.
        if (BubbleAnimationPrefab is null) return;
        ObjectPool.CreatePool(BubbleAnimationPrefab);
        _bubbleAnimation = ObjectPool.Spawn(BubbleAnimationPrefab);
        if (_bubbleAnimation is null) return;
        _bubbleAnimation.Layer = 0;
        _bubbleAnimation.Transform.SetParent(Transform, false);
        _bubbleAnimation.Transform.LocalPosition = Vector3.Zero;
    }

    protected override void OnEnable() => this.Listen(_inputDetectable?.dispatcher, InputEvent.CLICK, InputClick);

    protected override void Update()
    {
        if (_currentState != BubbleState.Rising) return;
        var t = Time.RealtimeSinceStartup;
        // The random offset keeps bubbles out of step with each other. At speed 250 and a frame of
        // 0.02 seconds the lift is 5 units, and the wobble changes that by at most 3.
        Transform.Position += new Vector3(
            _speedX * MathF.Sin(FreqX * t + _randomOffset),
            _upSpeed * Time.DeltaTime + _speedY * MathF.Sin(FreqY * t + _randomOffset),
            0f);
        if (Transform.Position.Y > PopLevel) Pop();
    }

    private IEnumerator RemoveWhenPopped()
    {
        // Watches the scale tween only; the fade lasts equally long. Missing or destroyed art ends
        // the wait, so the bubble is removed in that case too.
        while (_bubbleAnimation is not null && Alive(_bubbleAnimation) && Tweening.IsTweening(_bubbleAnimation.Transform))
            yield return new WaitForSeconds(0.05f);
        Destroy(GameObject);
    }
}
