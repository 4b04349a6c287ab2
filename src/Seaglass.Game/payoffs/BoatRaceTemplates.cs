/*
 * Registers a factory under each path the race creates objects from, so that views can look a
 * template up by path and instantiate it. The factories build small trees whose child names are a
 * contract with the views: BubbleView, BoatView and BoatScoreView find their parts by name.
 * Scoreboard and ScoreHud also read the board camera, so their size and place depend on its view
 * when the factory runs. Register can be called repeatedly, and the cave dive calls it too.
 */
namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using static Seaglass.Game.Payoffs.BoatRaceArt;

/// <summary>The boat race's object templates under "payoffs/prefab/boat/", registered once per engine.</summary>
public static class BoatRaceTemplates
{
    public const string P = PayoffBoatView.Prefabs;

    /// <summary>
    /// One tint per island index, so raising the island count in Register needs another entry here.
    /// </summary>
    private static readonly Color[] s_islandTints =
    [
        Color.White, new(0.85f, 1f, 0.85f), new(1f, 0.92f, 0.8f), new(0.9f, 0.95f, 1f),
    ];

    public static void Register(Engine engine)
    {
        // The bubble's path stands for the whole set: once it is found, all the registrations
        // below are skipped.
        if (engine.Templates.Find(PayoffBoatView.BubblePath) is not null) return;
        var t = engine.Templates;
        t.Register(PayoffBoatView.BubblePath, Bubble);
        for (var i = 0; i < 4; i++)
        {
            // A for loop has one variable shared by its lambdas. Without this copy, a factory run
            // after the loop would see 4 and index past the end of s_islandTints.
            var index = i;
            t.Register(P + "island" + i, () => Island(index));
        }
        t.Register(PayoffBoatView.FinishlinePath, Finishline);
        t.Register(PayoffBoatView.ScoreboardPath, Scoreboard);
        t.Register(PayoffBoatView.ScoreHudPath, ScoreHud);
        t.Register(BoatView.HintPath, () => Sprite("hint", "hint", null, Vector3.Zero, 1.5f));
        t.Register(BoatView.SmokePath, Smoke);
        t.Register(RaceWater.Path, RaceWater.Build);
    }

    /// <summary>
    /// The root carries the view and the sparkle, the child the drawing and the collider.
    /// BubbleView.OnContact can thus remove the child at once while the sparkle plays on.
    /// </summary>
    private static GameObject Bubble()
    {
        var root = new GameObject("bubble");
        root.AddComponent<BubbleView>();
        var shape = Sprite(BubbleView.BubbleObjectName, "bubble", root.Transform, Vector3.Zero);
        var box = shape.AddComponent<BoxCollider>();
        box.Size = new Vector3(220f, 220f, 400f);
        // As a trigger it reports the contact without pushing the boat; BubbleContactRelay passes
        // the report up to the root.
        box.IsTrigger = true;
        shape.AddComponent<BubbleContactRelay>();
        var stars = new GameObject("stars");
        stars.Transform.SetParent(root.Transform, false);
        // BubbleView.Start finds "stars" and turns its emission off until the pop. One second fits
        // within the 1.5 s the root then has left.
        Particles(stars, new Color(1f, 0.95f, 0.5f), 40f, 300f, 40f, 0f).Duration = 1f;
        return root;
    }

    private static GameObject Island(int index)
    {
        // Higher indices are larger: 0.8, 0.95, 1.1 and 1.25 for islands 0 to 3.
        var go = Sprite("island", "island", null, Vector3.Zero, 0.8f + 0.15f * index, s_islandTints[index]);
        go.AddComponent<IslandView>();
        return go;
    }

    private static GameObject Finishline()
    {
        var go = Sprite("finishline", "finishline", null, Vector3.Zero, 1.4f);
        go.AddComponent<FinishlineView>();
        return go;
    }

    // The pop-up and the display are sized to the board camera's view, so they read the same on every picture.
    private static float ViewScale() => (Seaglass.Game.Input.GameBoardCamera.main?.OrthographicSize ?? 768f) / 768f;

    /// <summary>
    /// BoatScoreView.Start gathers the children whose names begin with "star" and lights them in
    /// child order, so they are added left to right. The middle one is raised by 40 and drawn
    /// larger.
    /// </summary>
    private static GameObject Scoreboard()
    {
        var go = Sprite("scoreboardPopup", "scoreboard", null, Vector3.Zero, 1.6f * ViewScale());
        go.Transform.Position = ViewCentre(-40f);
        for (var i = 0; i < 3; i++)
            Sprite("star" + i, "star", go.Transform, new Vector3(-200f + 200f * i, 60f + (i == 1 ? 40f : 0f), -1f), i == 1 ? 2.4f : 1.8f);
        ScoreText(go, new Vector3(0f, -120f, -2f), 90);
        go.AddComponent<BoatScoreView>();
        return go;
    }

    private static GameObject ScoreHud()
    {
        var scale = ViewScale();
        var go = Sprite("scoreHud", "hud", null, Vector3.Zero, 1.5f * scale);
        var c = ViewCentre(-30f);
        var camera = Seaglass.Game.Input.GameBoardCamera.main;
        // With a half height of 1536 at 16:9 this is about (2731, 1536) and the scale is 2, so the
        // display lands about 2091 right of and 1236 above the view's centre. Without a camera it
        // is zero and only the inset remains.
        var half = camera is not null ? new Vector2(camera.OrthographicSize * camera.Aspect, camera.OrthographicSize) : Vector2.Zero;
        // Top right, where the piece tray was: the board's aquarium button keeps the top-left corner.
        go.Transform.Position = new Vector3(c.X + half.X - 320f * scale, c.Y + half.Y - 150f * scale, c.Z);
        ScoreText(go, new Vector3(40f, 0f, -1f), 60);
        // Makes the view rewrite the number each frame; the pop-up leaves this off and keeps the
        // score it read at its start.
        go.AddComponent<BoatScoreView>().live = true;
        return go;
    }

    /// <summary>
    /// The child must be named BoatScoreView.TextName, since BoatScoreView.Start searches for it by
    /// that name.
    /// </summary>
    private static void ScoreText(GameObject parent, Vector3 at, int size) =>
        PayoffSprites.ScoreText(BoatScoreView.TextName, parent.Transform, at, size);

    /// <summary>
    /// Built at the origin without a parent; BoatView.Puff sets the position of each copy after
    /// instantiating it.
    /// </summary>
    private static GameObject Smoke()
    {
        var go = Sprite("smoke", "smoke", null, Vector3.Zero, 1.5f);
        go.AddComponent<SmokePuff>();
        return go;
    }
}
