/*
 * Builds a scene that exercises physics, triggers, tweens and skeletal animation side by side.
 * Build creates the objects and attaches the private behaviours below, which do the moving once
 * the scene runs. ZoneTint reacts to the box that MouseDrag swings or drags through the zone,
 * EaseRow runs one tween per easing, and FishShow drives the rig and its sound. The behaviours
 * find their sibling components with GetComponent, so Build has to put those on the same object.
 */
using System.Numerics;

namespace Seaglass.Desktop.Sandbox;

using Seaglass.Engine;

/// <summary>The engine's motion showcase: a falling box, a trigger zone, a row of easings and an animated rig.</summary>
public sealed class SandboxMotionScene : SceneDefinition
{
    /// <summary>
    /// Build makes one row for each entry, top to bottom in this order; a new entry lands 30 units
    /// below the last.
    /// </summary>
    public static readonly Ease[] Eases =
    {
        Ease.Linear, Ease.InOutSine, Ease.InOutQuad, Ease.InOutCubic, Ease.InOutExpo,
        Ease.InOutCirc, Ease.InOutBack, Ease.OutElastic, Ease.OutBounce,
    };

    public override string Name => "sandbox-motion";

    public override int BuildIndex => 101;

    public override void Build(Scene scene)
    {
        var camera = new GameObject("motion.camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.OrthographicSize = 360;
        camera.BackgroundColor = new Color(0.09f, 0.35f, 0.5f);
        camera.Transform.Position = new Vector3(0, 0, -100);

        var art = Resources.Load<SpriteCollection>("sprites/motion");
        // The floor's top is at -300 + 20 = -280, so the 80-unit box dropped below comes to rest
        // with its centre near -240.
        Sprite(art, "floor", new Vector3(0, -300, 0)).AddComponent<BoxCollider>().Size = new Vector3(1000, 40, 20);

        var falling = Sprite(art, "box", new Vector3(-300, 250, 0));
        falling.AddComponent<BoxCollider>().Size = new Vector3(80, 80, 20);
        // Without these constraints the box could tip over or leave the plane the sprites share.
        falling.AddComponent<Rigidbody>().Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionZ;
        Physics.Gravity = new Vector3(0, -600, 0);

        var zone = Sprite(art, "zone", new Vector3(250, -120, 0));
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(200, 200, 40);
        trigger.IsTrigger = true;
        zone.AddComponent<ZoneTint>();

        // Kinematic, so gravity leaves it alone and only the tween or the mouse moves it; its
        // collider is what the zone's trigger detects.
        var dragged = Sprite(art, "box", new Vector3(60, -120, 0));
        dragged.Name = "dragged";
        dragged.AddComponent<BoxCollider>().Size = new Vector3(80, 80, 20);
        dragged.AddComponent<Rigidbody>().IsKinematic = true;
        dragged.AddComponent<MouseDrag>();

        for (var i = 0; i < Eases.Length; i++)
        {
            var dot = Sprite(art, "dot", new Vector3(-560, 320 - i * 30, 0));
            dot.AddComponent<EaseRow>().Ease = Eases[i];
        }

        var fish = new GameObject("fish");
        fish.Transform.Position = new Vector3(-150, -30, 0);
        var skeleton = fish.AddComponent<SkeletonAnimation>();
        skeleton.RigPath = "rigs/fish";
        fish.AddComponent<AudioSource>().PlayOnAwake = false;
        fish.AddComponent<FishShow>();
    }

    private static GameObject Sprite(SpriteCollection? art, string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var r = go.AddComponent<SpriteRenderer>();
        // Without a collection the object is still made, with no sprite set, so colliders and
        // behaviours can be added as usual.
        if (art is not null) r.SetSprite(art, name);
        return go;
    }

    /// <summary>Turns its sprite green while anything is inside its trigger.</summary>
    private sealed class ZoneTint : Behaviour
    {
        /// <summary>
        /// A count rather than a flag: after two enters and one exit it is 1, and the zone stays
        /// green until the last collider leaves.
        /// </summary>
        private int _inside;

        public override void OnTriggerEnter(Collider other) => Set(++_inside);

        public override void OnTriggerExit(Collider other) => Set(--_inside);

        private void Set(int inside)
        {
            if (GetComponent<SpriteRenderer>() is { } r) r.Color = inside > 0 ? new Color(0.3f, 1f, 0.4f) : Color.White;
        }
    }

    /// <summary>Follows the mouse while pressed on it; swings through the zone by itself until first grabbed.</summary>
    private sealed class MouseDrag : Behaviour
    {
        private bool _grabbed;
        private bool _everGrabbed;
        private Vector3 _offset;

        /// <summary>
        /// Swings between x = 60 and x = 440. The zone spans 150 to 350 and the box reaches 40
        /// either side, so it is clear of the zone at both ends and enters and leaves on each pass.
        /// </summary>
        protected override void Start() =>
            Transform.MoveTo(Transform.Position + new Vector3(380, 0, 0), 1.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        protected override void Update()
        {
            var cam = Camera.Main;
            if (cam is null) return;
            // The camera sits at z = -100, so a depth of 100 lands on the plane z = 0.
            var mouse = cam.ScreenToWorldPoint(Input.MousePosition with { Z = 100 });
            mouse.Z = 0;
            // The mouse point borrows the box's own depth, so the test depends only on x and y.
            if (Input.GetMouseButtonDown(0) && GetComponent<BoxCollider>() is { } box && box.Bounds.Contains(mouse with { Z = Transform.Position.Z }))
            {
                _grabbed = true;
                // The endless swing would go on moving the box against the mouse; one kill is
                // enough, as it is never restarted.
                if (!_everGrabbed) Tweening.Kill(Transform);
                _everGrabbed = true;
                // Keeps the grabbed point under the cursor: a box at 250 grabbed at 270 gives -20,
                // so moving the mouse to 300 puts the box at 280.
                _offset = Transform.Position - mouse;
            }
            // Checked after the press, so a press and release in the same frame do not leave the
            // box grabbed. A release anywhere ends the drag.
            if (Input.GetMouseButtonUp(0)) _grabbed = false;
            if (_grabbed) GetComponent<Rigidbody>()?.MovePosition(mouse + _offset);
        }
    }

    /// <summary>Slides its sprite across and back with one easing.</summary>
    private sealed class EaseRow : Behaviour
    {
        /// <summary>
        /// Has to be set before Start runs, because the tween takes its easing there.
        /// </summary>
        public Ease Ease { get; set; }

        protected override void Start() =>
            Transform.MoveX(Transform.Position.X + 300, 1.5f).SetEase(Ease).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Swims, and flips now and then; the flip's "splash" event plays a sound.</summary>
    private sealed class FishShow : Behaviour
    {
        protected override void Start()
        {
            var skeleton = GetComponent<SkeletonAnimation>()!;
            // Events of other names are ignored, and a missing clip or audio source just means no
            // sound.
            skeleton.State.Event += (_, _, e) =>
            {
                if (e.Name == "splash" && Resources.Load<AudioClip>("sounds/sfx/splash") is { } clip)
                    GetComponent<AudioSource>()?.PlayOneShot(clip, 1f);
            };
            skeleton.State.SetAnimation(0, "swim", true);
            // Flips at about 1.5, 4.5 and 7.5 seconds, and so on.
            InvokeRepeating(nameof(Flip), 1.5f, 3f);
        }

        [Callable]
        private void Flip()
        {
            var state = GetComponent<SkeletonAnimation>()!.State;
            // The flip does not loop, so swimming is queued behind it on the same track to take
            // over again.
            state.SetAnimation(0, "flip", false);
            state.AddAnimation(0, "swim", true, 0f);
        }
    }
}
