namespace Seaglass.Game.Props;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Input;
using Seaglass.Game.Payoffs;

/// <summary>
/// The herring puzzle's finished artwork: the herring explorer (the "herring all" group), the school's note-harp fish,
/// the open and deep sea's creatures with their tap props, the sea behind the picture and the intro. The picture's
/// art is drawn in the puzzle's own units; each template scales it by its frame's scale, as the board does for the
/// flat images, so artwork and slots line up.
/// </summary>
public static class HerringTemplates
{
    public const string Id = "herring";
    public const string Root = "puzzles/" + Id + "/";
    public const string Frame0Art = Root + "herring_ipadhd_frame0";
    public const string Frame1Art = Root + "herring_ipadhd_frame1";
    public const string Frame2Art = Root + "herring_ipadhd_frame2";
    public const string PropArt = Root + "props";
    public const string GroupPath = Root + "groups/herring all";
    public const string BackgroundPath = Root + "backgrounds/open and deep sea";
    public const string IntroPath = Root + "results/intro";
    public const string HerringRig = "rigs/herring";

    // Frame scales of the three frames (frame width over 2048), the herring's place and the intro's fixed spot.
    public const float Frame0Scale = 128f / 2048f;
    public const float Frame1Scale = 143.4f / 2048f;
    public static readonly Vector3 HerringAt = new(880f, 0f, 0f);
    public static readonly Vector3 IntroAt = new(225f, -1412f, 0f);
    public const float SeaScale = 10f;
    public static readonly Vector3 SeaCentre = new(895f, 0f, 0f);

    // Body-part hit-boxes in the herring's drawing units (centre x, y up; width, height).
    private static readonly (string Name, float X, float Y, float W, float H)[] s_hitBoxes =
    [
        ("tail", -550f, -5f, 280f, 420f), ("top fin", 145f, 190f, 240f, 130f), ("bottom fin", 60f, -190f, 140f, 110f),
        ("front flipper", 280f, -100f, 200f, 80f), ("anal fin", -275f, -100f, 110f, 90f), ("mouth", 620f, -25f, 90f, 80f),
        ("gills", 425f, -10f, 100f, 230f),
    ];

    // The school around the herring, in world units about the herring: the harp's hit-box.
    private static readonly Vector4 s_school = new(25f, -5f, 380f, 280f);

    public static readonly string[] SchoolFish =
        ["herring copy 3", "herring copy 4", "herring copy 5", "herring copy 6", "herring copy 7", "herring copy 8"];

    public static void Register(Engine engine)
    {
        var t = engine.Templates;
        t.Register(GroupPath, Herring);
        foreach (var fish in SchoolFish) t.Register(Root + "pieces/" + fish, () => SchoolFishArt(fish));
        t.Register(BackgroundPath, Sea);
        t.Register(IntroPath, Intro);
        HerringSeaTemplates.Register(engine);
    }

    private static GameObject Herring()
    {
        var root = new GameObject("herring all");
        root.Transform.LocalScale = new Vector3(Frame0Scale, Frame0Scale, 1f);
        var bones = root.AddComponent<BoneAnimation>();
        bones.RigPath = HerringRig;
        bones.ClipName = HerringView.IdleClip;
        var clips = root.AddComponent<Animation>();
        clips.PlayAutomatically = false;
        clips.RigPath = HerringRig;
        // The herring as a whole: silent until the child continues past the finished herring, then "Tap".
        var own = HitBox(root, null, Vector3.Zero, new Vector2(1400f, 520f), false, false);
        own.sendMessageTarget = root;
        own.SendMessageOnDownMethodName = nameof(HerringView.Tap);
        foreach (var (name, x, y, w, h) in s_hitBoxes) HitBox(root, name, new Vector3(x, y, -5f), new Vector2(w, h), true, false);
        var school = new Vector3(s_school.X / Frame0Scale, s_school.Y / Frame0Scale, 10f);
        HitBox(root, HerringView.SchoolHitBox, school, new Vector2(s_school.Z, s_school.W) / Frame0Scale, false, true);
        root.AddComponent<HerringView>().anim = bones;
        return root;
    }

    // A school fish: its drawing and the "notes" hit-box that plays the scale on a short tap and the harp on a drag.
    private static GameObject SchoolFishArt(string id)
    {
        var root = new GameObject(id);
        var art = Sprite("art", Frame1Art, id, root.Transform, Vector3.Zero, Frame1Scale);
        var size = art.Sprite is { } s ? new Vector2(s.Width, s.Height) * Frame1Scale : new Vector2(60f, 24f);
        HitBox(root, HerringView.NotesHitBox, new Vector3(0f, 0f, -5f), size, true, true);
        return root;
    }

    private static GameObject Sea()
    {
        var root = new GameObject("open and deep sea");
        Sprite("sea", PropArt, "sea", root.Transform, Vector3.Zero, SeaScale);
        return root;
    }

    // The board puts "result" for the herring at a fixed spot; the drawing inside undoes that, so the finished
    // herring shows exactly where its pieces will go.
    private static GameObject Intro()
    {
        var root = new GameObject("intro");
        Sprite("picture", PropArt, "herring", root.Transform, HerringAt - IntroAt + new Vector3(0f, 0f, -20f), Frame0Scale);
        return root;
    }

    /// <summary>A child holding a sprite of the collection at a local spot and scale.</summary>
    public static SpriteRenderer Sprite(string name, string collection, string sprite, Transform parent, Vector3 at, float scale)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var r = go.AddComponent<SpriteRenderer>();
        if (Resources.Load<SpriteCollection>(collection) is { } c) r.SetSprite(c, sprite);
        return r;
    }

    /// <summary>
    /// A touch area: a trigger box with an input item, re-sent on the board's hit-box channel when named (and as
    /// drags with <paramref name="drags"/>); <paramref name="name"/> none puts it on the owner itself.
    /// </summary>
    public static InputDetectable HitBox(GameObject owner, string? name, Vector3 at, Vector2 size, bool on, bool drags)
    {
        var go = owner;
        if (name is not null)
        {
            go = new GameObject(name);
            go.Transform.SetParent(owner.Transform, false);
            go.Transform.LocalPosition = at;
        }
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(size.X, size.Y, 400f);
        box.IsTrigger = true;
        box.Enabled = on;
        var item = go.AddComponent<InputDetectable>();
        item.Enabled = on;
        if (name is null) return item;
        go.AddComponent<ClickableView>();
        if (drags) go.AddComponent<DragableView>();
        return item;
    }
}
