/*
 * Runs a fact bubble as a state machine. The first physics step turns FadeIn into Showing, a tap
 * leads to Grow, and the end of the picture's tween to ShowingBig; from there a tap gives Popping
 * and the time limit FadeOut. OnClick handles taps, while FixedUpdate drifts the bubble, checks
 * the limit and, in either end state, fades the picture and starts Remove once. Opening also
 * claims the modal layer, which each way of closing gives back.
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

/// <summary>
/// A drifting bubble that carries one fact: the first tap grows it, shows the fact's picture and has the fact read;
/// the next tap pops it and stops the voice. It pops by itself <see cref="Timeout"/> seconds (real time) after its
/// first physics step, opened or not, and runs <see cref="Destroyed"/> just before it goes.
/// </summary>
public class FactsBubble : Behaviour
{
    public const float Timeout = 60f;
    public const float AlphaFadeInStep = 0.1f;
    public const float AlphaFadeOutStep = 0.1f;
    public const float MaxAlpha = 1f;
    public const string FactsSpritePath = "aquarium/facts";

    public Fact? Fact;
    /// <summary>
    /// Read in Awake, so it has to be set before that; set later, the bubble stays without art.
    /// Fact is not needed until the bubble is opened.
    /// </summary>
    public Template? BubbleAnimationPrefab;
    public SpriteRenderer? FactsImage;

    private FactsBubbleState _currentState = FactsBubbleState.FadeIn;
    /// <summary>
    /// Holds the largest float until the first physics step sets the real deadline, so no
    /// comparison can succeed before then.
    /// </summary>
    private float _timeout = float.MaxValue;
    private float _randomOffset;
    private float _speedX;
    private float _speedY;
    private InputDetectable? _inputDetectable;
    private BoneAnimation? _bubbleAnimation;
    /// <summary>
    /// FixedUpdate passes through the end states many times while the pop plays; this flag lets
    /// only the first pass start Remove.
    /// </summary>
    private bool _popStarted;

    /// <summary>Run just before the bubble is destroyed.</summary>
    public event Action? Destroyed;

    public FactsBubbleState State => _currentState;

    private static float Now => Time.RealtimeSinceStartup;

    /// <summary>Brings the picture's alpha up by one step; nothing calls it in the game.</summary>
    public void FadeInImage()
    {
        if (FactsImage is not null) FactsImage.Color = FactsImage.Color.WithAlpha(MathF.Min(MaxAlpha, FactsImage.Color.A + AlphaFadeInStep));
    }

    protected override void Awake()
    {
        _inputDetectable = GetComponent<InputDetectable>();
        if (BubbleAnimationPrefab is not null)
        {
            ObjectPool.CreatePool(BubbleAnimationPrefab);
            var art = ObjectPool.Spawn(BubbleAnimationPrefab);
            _bubbleAnimation = art?.GetComponent<BoneAnimation>();
            if (art is not null)
            {
                art.Transform.SetParent(Transform, false);
                art.Transform.LocalPosition = Vector3.Zero;
            }
            if (_bubbleAnimation is not null)
            {
                _bubbleAnimation.Rewind();
                // Clips must come to an end, because Remove waits until the animation stops
                // playing; a looping one would hold the bubble there.
                _bubbleAnimation.WrapMode = WrapMode.Once;
                _bubbleAnimation.Play("bubble in");
            }
        }
        // The picture stays hidden until Open gives it a sprite and shows it.
        if (FactsImage is not null) FactsImage.Enabled = false;
        var random = Rng.Cosmetic;
        _randomOffset = random.Range(-2f, 2f);
        _speedX = random.Range(-3f, 3f);
        _speedY = random.Range(-3f, 3f);
    }

    protected override void OnEnable()
    {
        this.Listen(_inputDetectable?.dispatcher, InputEvent.CLICK, OnClick);
        StartRoutine(SoundWhenVisible("bubble_grow"));
    }

    protected override void OnDisable()
    {
        // Covers a bubble that is disabled while open, which would otherwise leave its modal layer
        // behind. It also runs for bubbles that were never opened or have closed already.
        ModalLayer.Close(GameObject);
    }

    protected override void FixedUpdate()
    {
        switch (_currentState)
        {
            case FactsBubbleState.FadeIn:
                _currentState = FactsBubbleState.Showing;
                // A first step at 12.5 seconds sets the deadline to 72.5. Opening the bubble does
                // not extend it.
                _timeout = Now + Timeout;
                Drift();
                break;
            case FactsBubbleState.Showing:
                if (Now > _timeout) PopByItself("bubble pop");
                else Drift();
                break;
            // There is no Drift call here or for Grow, so an opened bubble stands still while the
            // fact is read.
            case FactsBubbleState.ShowingBig:
                if (Now > _timeout) PopByItself("bubble pop big");
                break;
            case FactsBubbleState.FadeOut:
            case FactsBubbleState.Popping:
                // Takes 0.1 off the alpha at each physics step, so a full picture is gone after
                // about ten; Max stops it at 0.
                if (FactsImage is not null) FactsImage.Color = FactsImage.Color.WithAlpha(MathF.Max(0f, FactsImage.Color.A - AlphaFadeOutStep));
                if (!_popStarted)
                {
                    _popStarted = true;
                    StartRoutine(Remove());
                }
                break;
        }
    }

    private void OnClick(IEvent evt)
    {
        // FadeOut and Popping have no case, so a tap on a bubble that is already going does
        // nothing.
        switch (_currentState)
        {
            case FactsBubbleState.Grow:
            case FactsBubbleState.ShowingBig:
                Close();
                break;
            case FactsBubbleState.FadeIn:
            case FactsBubbleState.Showing:
                Open();
                break;
        }
    }

    private void Open()
    {
        if (Fact is not null) Fact.Used = true;
        _currentState = FactsBubbleState.Grow;
        ModalLayer.Open(GameObject);
        // One name serves both the voice-over and the picture: an ImageID of "crab" gives
        // "fact_crab" for each.
        var voice = Fact?.ClipName;
        // The voice is started from the callback handed to the grow sound, not directly here.
        new SoundEventData("bubble_grow", () => new SoundEventData(voice, null, 1f).Play(), 1f).Play();
        _bubbleAnimation?.Play("bubble grow");
        if (FactsImage is null) return;
        if (voice is not null && Resources.Load<SpriteCollection>(FactsSpritePath) is { } pictures) FactsImage.SetSprite(pictures, voice);
        FactsImage.Enabled = true;
        // Starts at no size, so the picture cannot be seen during the tween's delay although its
        // renderer is on.
        FactsImage.Transform.LocalScale = Vector3.Zero;
        var s = RetinaUtil.IsHD() ? 2.8f : 1.5f;
        // The delay and the tween take about 1.9 seconds together. A tap in that time moves the
        // state to Popping, so the callback checks for Grow first; otherwise it could bring a
        // closing bubble back to ShowingBig.
        FactsImage.Transform.ScaleTo(new Vector3(s, s, 1f), 1.7f).SetDelay(0.2f).SetEase(Ease.OutElastic)
            .OnComplete(() => { if (_currentState == FactsBubbleState.Grow) _currentState = FactsBubbleState.ShowingBig; });
    }

    private void Close()
    {
        // Only marks the end and starts the effects; the next FixedUpdate sees this state and
        // begins the removal.
        _currentState = FactsBubbleState.Popping;
        ModalLayer.Close(GameObject);
        _bubbleAnimation?.Play("bubble pop big");
        Tweening.Kill(Transform);
        if (FactsImage is not null)
        {
            // The growing tween may still be running and would work against the shrinking one on
            // the same scale.
            Tweening.Kill(FactsImage.Transform);
            FactsImage.Transform.ScaleTo(Vector3.Zero, 0.2f);
        }
        new SoundEventData("bubble_pop", null, 1f).Play();
        GameScene.MAIN.contextDispatcher?.Dispatch(SoundEvent.STOP_VOICE_OVERS);
    }

    private void PopByItself(string clip)
    {
        // The caller picks the clip to match the bubble's present size, small from Showing and big
        // from ShowingBig.
        _bubbleAnimation?.Play(clip);
        ModalLayer.Close(GameObject);
        StartRoutine(SoundWhenVisible("bubble_pop"));
        _currentState = FactsBubbleState.FadeOut;
    }

    private void Drift()
    {
        var t = Now;
        // The x and y waves run at different rates, repeating after about 3.1 and 2.1 seconds, so
        // the bubble wanders instead of moving along a line. Each step shifts it by at most 3
        // units per axis.
        Transform.Position += new Vector3(_speedX * MathF.Sin(2f * t + _randomOffset), _speedY * MathF.Sin(3f * t + _randomOffset), 0f);
    }

    private IEnumerator SoundWhenVisible(string id)
    {
        // Visibility is known only once a frame has been drawn, so the check waits for its end. A
        // bubble off screen, or one without art, makes no sound.
        yield return new WaitForEndOfFrame();
        if (_bubbleAnimation?.GetComponentInChildren<Renderer>() is { IsVisible: true }) SoundEventData.Play(id);
    }

    private IEnumerator Remove()
    {
        // Waits at least one frame, then for as long as the pop clip plays. Missing or destroyed
        // art ends the wait after that frame.
        do yield return new WaitForEndOfFrame();
        while (Alive(_bubbleAnimation) && _bubbleAnimation!.IsPlaying());
        if (FactsImage is not null) Tweening.Kill(FactsImage.Transform);
        Tweening.Kill(Transform);
        // Subscribers run while this object still exists, and the list is cleared so they run
        // once. Destroying the bubble by any route other than this routine does not call them.
        Destroyed?.Invoke();
        Destroyed = null;
        // The art is a child of this object, so it must go back to the pool before the destroy
        // below takes the children too.
        if (Alive(_bubbleAnimation)) ObjectPool.Recycle(_bubbleAnimation!.GameObject);
        Destroy(GameObject);
    }
}
