/*
 * Builds small scenes, runs frames and reads the draw lists that result: which renderers each
 * camera gets, in what order, and which visibility callbacks fire. The lists are made while a
 * frame runs, so a scene must be complete before RunFrame and its results read after it. The
 * helpers put every camera at z -100 looking toward positive z, and the expected depths and
 * culling rest on that.
 */
using System.Numerics;
using Seaglass.Engine;

namespace Seaglass.Engine.Tests.Rendering;

public class DrawListTests
{
    /// <summary>
    /// Sits on the same object as a renderer and records the callbacks in order, so repeated or
    /// missing calls show up.
    /// </summary>
    private sealed class VisibilityLog : Behaviour
    {
        public List<string> Events { get; } = new();

        public override void OnBecameVisible() => Events.Add("visible");

        public override void OnBecameInvisible() => Events.Add("invisible");
    }

    /// <summary>
    /// A mask of -1 has every bit set and so takes in all layers. Size 500 shows 1000 units of
    /// height, leaving sprites near the origin well inside the view.
    /// </summary>
    private static Camera MakeCamera(string name, float depth = 0, int mask = -1)
    {
        var cam = new GameObject(name).AddComponent<Camera>();
        cam.OrthographicSize = 500;
        cam.Depth = depth;
        cam.CullingMask = mask;
        cam.Transform.Position = new Vector3(0, 0, -100);
        return cam;
    }

    private static SpriteRenderer MakeSprite(string name, float z = 0, int order = 0, int? queue = null, int layer = 0)
    {
        var r = new GameObject(name) { Layer = layer }.AddComponent<SpriteRenderer>();
        r.Sprite = Sprite.Create(new Texture2D(100, 100) { Name = name });
        r.SortingOrder = order;
        r.Transform.Position = new Vector3(0, 0, z);
        // Reading Material gives this renderer a copy of its own, so the queue changes for this
        // sprite alone.
        if (queue is int q) r.Material.RenderQueue = q;
        return r;
    }

    private static string[] Names(CameraDrawList list) => list.Items.Select(i => i.Renderer.Name).ToArray();

    [Fact]
    public void ItemsSortByQueueThenFartherFirstThenSortingOrderThenCreation()
    {
        using var engine = Engine.CreateHeadless();
        MakeCamera("cam");
        MakeSprite("overlay", z: 500, queue: 3020);
        MakeSprite("near", z: 10);
        MakeSprite("far", z: 300);
        MakeSprite("nearOnTop", z: 10, order: 5);
        MakeSprite("nearLater", z: 10);
        MakeSprite("opaque", z: 0, queue: 2000);
        engine.RunFrame();

        var list = Assert.Single(engine.Rendering.DrawLists);
        // Queue decides first: 2000 leads and 3020 ends the list, whatever their depth. Among the
        // rest, "far" is 400 from the camera and the others 110, so it is drawn before them.
        // Sorting order 5 then puts "nearOnTop" after its equals, and "near" and "nearLater" tie
        // in everything but creation.
        Assert.Equal(new[] { "opaque", "far", "near", "nearLater", "nearOnTop", "overlay" }, Names(list));
        var item = list.Items[1];
        Assert.Equal(DrawItemKind.Sprite, item.Kind);
        // A 100 pixel texture spans 100 units centred on its object, and the depth of 400 is 300
        // minus the camera's -100.
        Assert.Equal(new Rect(-50, -50, 100, 100), item.LocalRect);
        Assert.Equal(400f, item.Depth, 3);
        Assert.False(item.Missing);
    }

    [Fact]
    public void CamerasDrawInDepthOrderAndEachKeepsOnlyItsLayersAndWhatItsViewMeets()
    {
        using var engine = Engine.CreateHeadless();
        var ui = LayerMask.NameToLayer("UI");
        // The UI camera is made first but has the greater depth, so it must come second. The two
        // masks are complements, so no layer is seen by both.
        var uiCam = MakeCamera("uiCam", depth: 100, mask: 1 << ui);
        var main = MakeCamera("main", depth: 0, mask: ~(1 << ui));
        MakeSprite("button", layer: ui);
        MakeSprite("fish");
        var offscreen = MakeSprite("offscreen");
        offscreen.Transform.Position = new Vector3(5000, 0, 0);
        // At z -200 this sprite is behind the camera, which stands at -100.
        var behind = MakeSprite("behind", z: -200);
        var disabled = MakeSprite("disabled");
        disabled.Enabled = false;
        engine.RunFrame();

        var lists = engine.Rendering.DrawLists;
        Assert.Equal(new[] { main, uiCam }, lists.Select(l => l.Camera));
        Assert.Equal(new[] { "fish" }, Names(lists[0]));
        Assert.Equal(new[] { "button" }, Names(lists[1]));
        Assert.False(behind.IsVisible);
        Assert.True(engine.Rendering.DrawLists[0].Items[0].Renderer.IsVisible);
    }

    [Fact]
    public void VisibilityChangesAreToldOncePerChange()
    {
        using var engine = Engine.CreateHeadless();
        MakeCamera("cam");
        var fish = MakeSprite("fish");
        var log = fish.GameObject.AddComponent<VisibilityLog>();
        // Two frames in each state would expose a callback that repeats every frame.
        engine.RunFrames(2);
        fish.Transform.Position = new Vector3(5000, 0, 0);
        engine.RunFrames(2);
        fish.Transform.Position = Vector3.Zero;
        engine.RunFrame();
        // Disabling the renderer counts as leaving view, although its object stays in place.
        fish.Enabled = false;
        engine.RunFrame();
        Assert.Equal(new[] { "visible", "invisible", "visible", "invisible" }, log.Events);
    }

    [Fact]
    public void MissingSpriteIsListedAsAPlaceholderBox()
    {
        using var engine = Engine.CreateHeadless();
        MakeCamera("cam");
        var r = new GameObject("lost").AddComponent<SpriteRenderer>();
        r.SetSprite("nothing-here");
        // A renderer that was never given a sprite adds no item; only a name that could not be
        // found gets the placeholder, so the list holds one entry.
        new GameObject("empty").AddComponent<SpriteRenderer>();
        engine.RunFrame();

        var item = Assert.Single(engine.Rendering.DrawLists[0].Items);
        Assert.True(item.Missing);
        Assert.Null(item.Sprite);
        Assert.Equal(SpriteRenderer.MissingSizePixels, item.LocalRect.Width);
        Assert.True(engine.Logger.Contains("nothing-here"));
    }
}
