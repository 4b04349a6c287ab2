using System.Numerics;

namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>
/// A push button on a sprite that reads touches and the mouse itself: a press starts only when nothing lies in front of
/// its collider; it grows, swaps sprites and plays sounds in real time, reports leaving and re-entering while held, and a
/// release over it sends its message and raises <see cref="ButtonUpInsideEvent"/> then <see cref="ButtonPressedEvent"/>.
/// One press is handled at a time.
/// </summary>
public sealed partial class BetterSpriteButton : Behaviour
{
    public const int MouseFingerId = -1;
    private const float PressRayLength = 1e8f;
    private const float ColliderDepth = 0.2f;

    public Camera? viewCamera;
    public string buttonDownSprite = "button_down";
    public string buttonUpSprite = "button_up";
    public string buttonPressedSprite = "button_up";
    public int buttonDownSpriteId = -1;
    public int buttonUpSpriteId = -1;
    public int buttonPressedSpriteId = -1;
    public AudioClip? buttonDownSound;
    public AudioClip? buttonUpSound;
    public AudioClip? buttonPressedSound;
    public GameObject? targetObject;
    public string messageName = "";
    public SpriteRenderer? sprite;
    public bool buttonDown;
    public float targetScale = 1.1f;
    public float scaleTime = 0.05f;
    public float pressedWaitTime = 0.3f;
    public Vector2 ExitLocation;

    private Collider? _collider;

    public event ButtonHandlerDelegate? ButtonPressedEvent;

    public event ButtonHandlerDelegate? ButtonAutoFireEvent;

    public event ButtonHandlerDelegate? ButtonDownEvent;

    public event ButtonHandlerDelegate? ButtonUpInsideEvent;

    public event ButtonHandlerDelegate? ButtonUpOutsideEvent;

    /// <summary>Looks the three sprite names up in the sprite's collection; an empty or unknown name gives -1.</summary>
    public void UpdateSpriteIds()
    {
        buttonDownSpriteId = SpriteId(buttonDownSprite);
        buttonUpSpriteId = SpriteId(buttonUpSprite);
        buttonPressedSpriteId = SpriteId(buttonPressedSprite);
    }

    /// <summary>Plays the clip once over whatever the object's audio source plays; nothing without either.</summary>
    public void PlaySound(AudioClip? clip)
    {
        if (clip is null) return;
        if (TryGetComponent<AudioSource>(out var source)) source.PlayOneShot(clip);
    }

    protected override void OnEnable() => buttonDown = false;

    protected override void Start()
    {
        viewCamera ??= FindViewCamera();
        sprite = GetComponent<SpriteRenderer>();
        if (sprite is not null) UpdateSpriteIds();
        _collider = GetComponent<Collider>() ?? AddFittedCollider();
        if ((buttonDownSound is not null || buttonUpSound is not null || buttonPressedSound is not null) && GetComponent<AudioSource>() is null)
            GameObject.AddComponent<AudioSource>().PlayOnAwake = false;
    }

    protected override void Update()
    {
        if (buttonDown || viewCamera is null || !Alive(_collider) || !ModalLayer.Admits(this)) return;
        if (Input.MultiTouchEnabled)
        {
            foreach (var touch in Input.Touches)
            {
                if (touch.Phase != TouchPhase.Began || !PressReaches(touch.Position)) continue;
                StartRoutine(coHandleButtonPress(touch.FingerId));
                return;
            }
        }
        if (Input.GetMouseButtonDown(0))
        {
            var mouse = Input.MousePosition;
            if (PressReaches(new Vector2(mouse.X, mouse.Y))) StartRoutine(coHandleButtonPress(MouseFingerId));
        }
    }

    private int SpriteId(string name) =>
        string.IsNullOrEmpty(name) || sprite?.Collection is not { } collection ? -1 : collection.GetSpriteIdByName(name);

    private void ShowSprite(int id)
    {
        if (id != -1 && sprite?.Collection is { } collection) sprite.SetSprite(collection, id);
    }

    private Camera? FindViewCamera()
    {
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.GetComponent<Camera>() is { } camera) return camera;
        return Camera.Main;
    }

    private BoxCollider AddFittedCollider()
    {
        var box = GameObject.AddComponent<BoxCollider>();
        if (sprite is not null)
        {
            var r = sprite.LocalRect;
            box.Center = new Vector3(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f, 0f);
            box.Size = new Vector3(MathF.Abs(r.Width), MathF.Abs(r.Height), ColliderDepth);
        }
        else
        {
            box.Size = box.Size with { Z = ColliderDepth };
        }
        return box;
    }

    /// <summary>The pointer's ray meets the own collider and nothing else lies in front of it.</summary>
    private bool PressReaches(Vector2 screen)
    {
        var ray = viewCamera!.ScreenPointToRay(new Vector3(screen, 0f));
        if (!_collider!.Raycast(ray, out var hit, PressRayLength)) return false;
        return !Physics.Raycast(ray, out _, hit.Distance - 0.01f, Physics.AllLayers);
    }

    private bool Over(Vector2 screen, out Ray ray)
    {
        ray = viewCamera!.ScreenPointToRay(new Vector3(screen, 0f));
        return Alive(_collider) && _collider!.Raycast(ray, out _, float.PositiveInfinity);
    }

    private void Raise(ButtonHandlerDelegate? handler) => handler?.Invoke(this);
}
