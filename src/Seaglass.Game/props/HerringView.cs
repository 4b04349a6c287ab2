namespace Seaglass.Game.Props;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Input;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Sound;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>
/// The herring explorer: body-part hit-boxes play clips and part names; drags over the board play a nine-note harp
/// by the finger's horizontal screen position, sampled at most every <see cref="noteSoundInterval"/>; a short tap on
/// "notes" plays a scale; the board's flow moves input from the herring to its school and back.
/// </summary>
public class HerringView : View
{
    public const string NotesHitBox = "notes";
    public const string SchoolHitBox = "schoolHitbox";
    public const float ShortTapSeconds = 0.3f;
    public const float SchoolDepth = 300f;
    public const string IdleClip = "swim";

    private static readonly (string HitBox, string Clip, string? Sound)[] s_parts =
    [
        ("tail", "tail fast", "herring_caudalfin"),
        ("front flipper", "front flipper", "herring_frontflipper"),
        ("bottom fin", "bottom fin", "herring_bottomfin"),
        ("top fin", "top fin", "herring_topfin"),
        ("anal fin", "anal fin", null),
        ("mouth", "mouth", null),
        ("gills", "gills", "herring_gills"),
    ];

    public BoneAnimation? anim;
    public float lastNoteSoundEmitedTime;
    public float noteSoundInterval = 0.15f;
    public float lastNotesTouchDownTime;

    private readonly Action<IEvent> _nextFrame;
    private readonly Action<IEvent> _continue;

    public HerringView()
    {
        _nextFrame = WillLoadNextFrame;
        _continue = DidContinuePuzzle;
    }

    public void init()
    {
    }

    protected override void OnEnable()
    {
        HitBox.Listen(this, InteractionEvent.CLICK, Click);
        HitBox.Listen(this, InteractionEvent.UPDATE, UpdateTouch);
        HitBox.Listen(this, InteractionEvent.CLICK, TouchDown);
        HitBox.Listen(this, InteractionEvent.RELEASE, TouchUp);
        // A press on the herring as a whole (once its own item takes input) is its "Tap".
        this.Listen(GetComponent<InputDetectable>()?.dispatcher, InputEvent.DOWN, Tap);
    }

    protected override void Start()
    {
        base.Start();
        PropChannels.ListenMain(GameBoardView.DidContinuePuzzle, _continue);
        PropChannels.ListenBoard(PuzzleVO.WillLoadNextFrame, _nextFrame);
    }

    protected override void OnDestroy()
    {
        PropChannels.UnlistenMain(GameBoardView.DidContinuePuzzle, _continue);
        PropChannels.UnlistenBoard(PuzzleVO.WillLoadNextFrame, _nextFrame);
        base.OnDestroy();
    }

    public void Click(IEvent evt)
    {
        var name = HitBox.NameOf(evt);
        Log.Info("# HerringView.Click() e.Data = " + name);
        foreach (var (hitBox, clip, sound) in s_parts)
        {
            if (name != hitBox) continue;
            anim?.Play(clip);
            // The picture keeps living: the idle swim comes back once the part's clip has played.
            if (anim?[IdleClip] is not null) anim.PlayQueued(IdleClip);
            if (sound is not null) PlaySound(sound, null);
        }
    }

    public void TouchDown(IEvent evt)
    {
        if (HitBox.NameOf(evt) == NotesHitBox) lastNotesTouchDownTime = Time.TimeSinceLevelLoad;
    }

    public void TouchUp(IEvent evt)
    {
        if (HitBox.NameOf(evt) == NotesHitBox && Time.TimeSinceLevelLoad - lastNotesTouchDownTime < ShortTapSeconds)
            PlaySound("herring_scales", null);
    }

    public void UpdateTouch(IEvent evt)
    {
        var now = Time.TimeSinceLevelLoad;
        if (!(now > lastNoteSoundEmitedTime + noteSoundInterval)) return;
        lastNoteSoundEmitedTime = now;
        if (evt.data is not InputTouch touch) return;
        if (NoteAt(touch.position.X / Screen.Width, touch.position.Y / Screen.Height) is { } note) PlaySound("note" + note, null);
    }

    /// <summary>The harp's note 0..8 at a screen point in 0..1 units, or none outside the harp's box (edges inside).</summary>
    public static int? NoteAt(float u, float v)
    {
        if (u < 0.2f || u > 0.8f || v < 0.2f || v > 0.5f) return null;
        return (int)Math.Round((u - 0.2f) / 0.6f * 8f, MidpointRounding.ToEven);
    }

    public void WillLoadNextFrame(IEvent evt)
    {
        if (evt.data is not int index || index != 1) return;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, SchoolDepth);
        HitBoxSwitch.Set(GameObject, false);
        HitBoxSwitch.Set(Transform.Find(SchoolHitBox)?.GameObject, true);
    }

    public void DidContinuePuzzle(IEvent evt) => HitBoxSwitch.BackToBody(GameObject);

    /// <summary>A random clip of the object's clip animation and the voice "herring_name"; a press on the herring's own input item calls it.</summary>
    [Callable]
    public void Tap()
    {
        HitBoxSwitch.PlayRandomClip(GameObject);
        new SoundEventData("herring_name").Play();
    }

    public void PlaySound(string soundName, Action? callback) => new SoundEventData(soundName, callback, 1f).Play();
}
