/*
 * Registers the factories for the cave dive's jellyfish, finish line, end pop-up and coin counter,
 * after making sure the boat race's templates exist. Each factory returns a complete object with
 * its view attached. The two score objects are wired by assigning their text and star fields
 * directly, so CaveScoreboard and CaveScoreHud search for no children, only for the dive above
 * them. The counter is placed for the view the dive opens up to, not for the camera's current one.
 */
namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using static Seaglass.Game.Payoffs.BoatRaceArt;

/// <summary>The cave dive's object templates (and the boat race's coin and hint it borrows), registered once per engine.</summary>
public static class CaveDiveTemplates
{
    private static readonly Color s_jellyTint = new(1f, 0.6f, 0.85f);

    public static void Register(Engine engine)
    {
        // Comes before the early return and has its own check, so the borrowed coin and hint are
        // present whichever game registers first.
        BoatRaceTemplates.Register(engine);
        // The jellyfish's path stands for the whole set; when it is found, the other three are
        // taken as registered too.
        if (engine.Templates.Find(PayoffSubmarineView.JellyPath) is not null) return;
        var t = engine.Templates;
        t.Register(PayoffSubmarineView.JellyPath, Jelly);
        t.Register(PayoffSubmarineView.FinishlinePath, Finishline);
        t.Register(PayoffSubmarineView.ScoreboardPath, Scoreboard);
        t.Register(PayoffSubmarineView.ScoreHudPath, ScoreHud);
    }

    private static GameObject Jelly()
    {
        var go = Sprite("jelly static 1", "jelly", null, Vector3.Zero, 1f, null, CaveWallArt.SpritePath);
        var view = go.AddComponent<JellyfishView>();
        // A material is created on each run of the factory, so it is not shared with other
        // drawings through a static field.
        view.colorMaterial = [new Material(Shader.Find("sprite")) { Name = "jelly paint", Color = s_jellyTint }];
        view.dir = 1;
        view.speed = 4f;
        view.maxY = 120f;
        view.isEnabled = true;
        var body = go.AddComponent<Rigidbody>();
        body.Mass = 2000f;
        body.Drag = 1f;
        body.UseGravity = false;
        // With gravity off as well, a jellyfish can be pushed about within the picture plane but
        // neither sinks, turns nor leaves its depth.
        body.Constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotation;
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(240f, 300f, 300f);
        // Starts without contacts: nothing can hit the jellyfish until the collider is enabled.
        box.Enabled = false;
        return go;
    }

    /// <summary>
    /// The view sits on an undrawn, unscaled root, so the line's offset and stretch affect only the
    /// drawing.
    /// </summary>
    private static GameObject Finishline()
    {
        var root = new GameObject("finishline");
        root.AddComponent<FinishlineView>();
        var line = Sprite("line", "finishline", root.Transform, new Vector3(0f, 960f, -0.5f), 1f, new Color(1f, 0.95f, 0.6f));
        line.Transform.LocalScale = new Vector3(1f, 1.6f, 1f);
        return root;
    }

    private static GameObject Scoreboard()
    {
        var go = Sprite("scoreboardPopup", "scoreboard", null, Vector3.Zero, 1.6f, new Color(0.8f, 0.95f, 1f));
        go.Transform.Position = ViewCentre(-40f);
        var board = go.AddComponent<CaveScoreboard>();
        // Stars left to right, the middle one raised and larger; the coin count beside the board's coin.
        for (var i = 0; i < 3; i++)
        {
            var star = Sprite("star" + i, "star", go.Transform, new Vector3(-200f + 200f * i, -20f + (i == 1 ? 40f : 0f), -1f), i == 1 ? 2.4f : 1.8f);
            // List order is lighting order: CaveScoreboard lights the first entries up to the
            // number earned. The renderer must exist, as a null entry would fail when its colour
            // is set.
            board.stars.Add(star.GetComponent<SpriteRenderer>()!);
        }
        board.text = Label("score", go.Transform, new Vector3(-190f, -160f, -1f), 90);
        return go;
    }

    private static GameObject ScoreHud()
    {
        var go = Sprite("scoreHud", "hud", null, Vector3.Zero, 1.5f, new Color(0.85f, 1f, 0.9f));
        // CaveScoreHud remembers -1 as the number last shown, so even a score of 0 is written on
        // its first update.
        go.AddComponent<CaveScoreHud>().text = Label("score", go.Transform, new Vector3(-45f, 0f, -1f), 60);
        // In the top-left corner of the view the dive opens up to, clear of the board's aquarium button.
        var c = ViewCentre(-30f);
        var camera = Seaglass.Game.Input.GameBoardCamera.main;
        // At 16:9 the half height is 2150 / (16 / 9), about 1209, and the half width 2150. The
        // counter then sits 1390 left of and about 989 above the centre. Without a camera both are
        // 0, leaving it 760 right of and 220 below the centre.
        var h = camera is not null ? CaveDivePicture.ViewHalfHeight(camera.Aspect) : 0f;
        var half = new Vector2(h * (camera?.Aspect ?? 0f), h);
        go.Transform.Position = new Vector3(c.X - half.X + 760f, c.Y + half.Y - 220f, c.Z);
        return go;
    }

    /// <summary>
    /// Left alignment keeps the first digit in place beside the coin, so longer numbers grow to the
    /// right.
    /// </summary>
    private static TextMesh Label(string name, Transform parent, Vector3 at, int size)
    {
        var text = PayoffSprites.ScoreText(name, parent, at, size, leftAligned: true);
        // Draws the number over sprites with a lower sorting order.
        text.SortingOrder = 5;
        return text;
    }
}
