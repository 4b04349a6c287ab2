namespace Seaglass.Game.Props;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Input;
using Seaglass.Game.Payoffs;

/// <summary>
/// The open and deep sea of the herring puzzle: each creature's artwork with the tap prop that answers it. The
/// swim-off props move in their parent's units along fixed courses; each stands in a course holder scaled so that
/// its border lies past the right edge and its wrap point past the left edge of every screen class, and the
/// creature itself is scaled back to its drawing's size.
/// </summary>
public static class HerringSeaTemplates
{
    private const string Pieces = HerringTemplates.Root + "pieces/";

    public static void Register(Engine engine)
    {
        var t = engine.Templates;
        t.Register(Pieces + "reef shark", ReefShark);
        t.Register(Pieces + "tuna", () => Bone("tuna", "rigs/herring_tuna", "dash", "herring_tuna"));
        t.Register(Pieces + "seahorse", () => Bone("seahorse", "rigs/herring_seahorse", "bob", "herring_seahorse"));
        t.Register(Pieces + "anglerfish", () => Bone("anglerfish", "rigs/herring_angler", "shine", "herring_anglerfish"));
        t.Register(Pieces + "viperfish", Viperfish);
        t.Register(Pieces + "barracuda", Barracuda);
        t.Register(Pieces + "spotted eagle ray", () => SwimOff<directViewClickSpriteRay>("spotted eagle ray", 8f, 2.9f, "herring_ray"));
        t.Register(Pieces + "parrotfish", () => SwimOff<directViewClickSpriteParrotfish>("parrotfish", 18.83f, 1.6f, "herring_parrotfish"));
        t.Register(Pieces + "lantrnfish", () => SwimOff<directViewClickSpriteLaternFish>("lantrnfish", 8f, 1.55f, "herring_lanternfish"));
    }

    // The reef shark swims off in world units from its home at x 879.5 (its piece's place); a blue shark further off
    // comes with it.
    private static GameObject ReefShark()
    {
        var root = new GameObject("reef shark");
        var shark = new GameObject("shark");
        shark.Transform.SetParent(root.Transform, false);
        var bones = shark.AddComponent<BoneAnimation>();
        bones.RigPath = "rigs/herring_shark";
        bones.ClipName = "swim";
        Touch(shark, new Vector2(520f, 200f));
        var prop = shark.AddComponent<directViewClickShark>();
        prop.anim = bones;
        Sounds(prop, "herring_shark");
        var far = Course(root, "blue shark course", new Vector3(-600f, 300f, 20f), -818.9f, 1.35f);
        SpriteProp<directViewClickSpriteShark>(far, "blue shark", "blue shark", -818.9f, 1.35f, "herring_shark");
        return root;
    }

    private static GameObject Barracuda()
    {
        var root = new GameObject("barracuda");
        var bones = root.AddComponent<BoneAnimation>();
        bones.RigPath = "rigs/herring_barracuda";
        bones.ClipName = directViewClickBarracuda.Idle;
        Touch(root, new Vector2(450f, 100f));
        root.AddComponent<directViewClickBarracuda>().anim = bones;
        return root;
    }

    // The last creature of the picture carries the deep glow grid, which wakes when the board hands over.
    private static GameObject Viperfish()
    {
        var root = Bone("viperfish", "rigs/herring_viperfish", "snap", "herring_viperfish");
        var deep = new GameObject("deep glow");
        deep.Transform.SetParent(root.Transform, false);
        deep.SetActive(false);
        var grid = deep.AddComponent<PayoffDeepView>();
        grid.texturepath = HerringTemplates.Root + "deep";
        grid.backdrop = HerringTemplates.Sprite("deep water", HerringTemplates.PropArt, "deep water", deep.Transform, Vector3.Zero, 1f);
        root.AddComponent<PayoffOnStart>().payoff = deep;
        return root;
    }

    private static GameObject Bone(string id, string rig, string action, string sound)
    {
        var root = new GameObject(id);
        var bones = root.AddComponent<BoneAnimation>();
        bones.RigPath = rig;
        bones.ClipName = "idle";
        var size = Resources.Load<SpriteCollection>(HerringTemplates.Frame2Art)?.GetSprite(id) is { } s ? new Vector2(s.Width, s.Height) : new Vector2(200f);
        Touch(root, size);
        var prop = root.AddComponent<directViewClick>();
        prop.anim = bones;
        prop.animName = action;
        prop.idleAnimName = "idle";
        prop.backToOtherAnimation = true;
        Sounds(prop, sound);
        return root;
    }

    private static GameObject SwimOff<T>(string id, float home, float courseScale, string sound) where T : SpriteTapProp, new()
    {
        var root = new GameObject(id);
        var course = Course(root, id + " course", Vector3.Zero, home, courseScale);
        SpriteProp<T>(course, "swimmer", id, home, courseScale, sound);
        return root;
    }

    // A course holder whose origin puts a creature at its home exactly on the given local spot.
    private static Transform Course(GameObject root, string name, Vector3 at, float home, float scale)
    {
        var course = new GameObject(name);
        course.Transform.SetParent(root.Transform, false);
        course.Transform.LocalPosition = at - new Vector3(home * scale, 0f, 0f);
        course.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return course.Transform;
    }

    private static void SpriteProp<T>(Transform course, string name, string sprite, float home, float courseScale, string sound) where T : SpriteTapProp, new()
    {
        var go = new GameObject(name);
        go.Transform.SetParent(course, false);
        go.Transform.LocalPosition = new Vector3(home, 0f, 0f);
        go.Transform.LocalScale = new Vector3(1f / courseScale, 1f / courseScale, 1f);
        // The swimmers' drawings and their second swim frames live together with the props' art.
        var collection = Resources.Load<SpriteCollection>(HerringTemplates.PropArt);
        var renderer = go.AddComponent<SpriteRenderer>();
        if (collection is not null) renderer.SetSprite(collection, sprite);
        var animator = go.AddComponent<SpriteAnimator>();
        animator.Collection = collection;
        animator.AddClip(new SpriteClip(SwimClip, [sprite, sprite + " swim"], 3f));
        animator.DefaultClip = SwimClip;
        var size = renderer.Sprite is { } s ? new Vector2(s.Width, s.Height) : new Vector2(200f);
        Touch(go, size);
        var prop = go.AddComponent<T>();
        prop.animName = SwimClip;
        prop.playSound = true;
        prop.soundName = sound;
    }

    private const string SwimClip = "swim";

    private static void Touch(GameObject go, Vector2 size)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(size.X, size.Y, 400f);
        box.IsTrigger = true;
        go.AddComponent<InputDetectable>();
    }

    private static void Sounds(BoneTapProp prop, string sound)
    {
        prop.playSound = true;
        prop.soundName = sound;
    }
}
