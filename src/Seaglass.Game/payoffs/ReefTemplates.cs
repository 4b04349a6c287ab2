namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Input;

/// <summary>The reef defence's object templates under "payoffs/prefab/reef/", registered once per engine.</summary>
public static class ReefTemplates
{
    public const string Art = "sprites/payoffs/reef";
    public const string PicturePath = PayoffReefView.Prefabs + "picture";

    public static void Register(Engine engine)
    {
        var t = engine.Templates;
        if (t.Find(PayoffReefView.SharkPath) is not null) return;
        t.Register(PayoffReefView.SharkPath, Shark);
        t.Register(PayoffReefView.OctopusPath, Octopus);
        t.Register(PayoffReefView.InkPath, () => S("ink", "ink", null, Vector3.Zero, 1.4f));
        t.Register(PayoffReefView.ScoreHudPath, ScoreHud);
        t.Register(PayoffReefView.ScoreboardPath, Scoreboard);
        t.Register(PicturePath, Picture);
    }

    private static GameObject S(string name, string sprite, Transform? parent, Vector3 at, float scale = 1f, bool flip = false) =>
        PayoffSprites.Sprite(Art, name, sprite, parent, at, scale, flip);

    private static GameObject Shark()
    {
        var root = new GameObject("shark");
        foreach (var (side, flip) in new[] { (SharkView.Right, false), (SharkView.Left, true) })
        {
            var m = flip ? -1f : 1f;
            var body = S("shark_" + side, "shark", root.Transform, Vector3.Zero);
            S("flipper_" + side, "flipper", body.Transform, new Vector3(-10f * m, -40f, -1f), 1f, flip);
            S("tail_" + side, "tail", body.Transform, new Vector3(-150f * m, 0f, 1f), 1f, flip);
            body.GetComponent<SpriteRenderer>()!.FlipX = flip;
        }
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(300f, 140f, 400f);
        box.IsTrigger = true;
        root.AddComponent<InputDetectable>();
        root.AddComponent<SharkView>();
        return root;
    }

    private static GameObject Octopus()
    {
        var root = S("octopus", "octopus", null, Vector3.Zero, 1.3f);
        S("eye_back", "eyeback", root.Transform, new Vector3(0f, 40f, -1f));
        S("eyes_open", "pupils", root.Transform, new Vector3(0f, 40f, -2f));
        S("eyes_close", "eyelids", root.Transform, new Vector3(0f, 40f, -3f));
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(200f, 200f, 400f);
        box.IsTrigger = true;
        // The body sits on the octopus only, so sharks meet it but never each other.
        root.AddComponent<Rigidbody>().IsKinematic = true;
        root.AddComponent<OctopusView>();
        return root;
    }

    private static GameObject ScoreHud()
    {
        var go = S("scoreHud", "hud", null, Vector3.Zero, 1.5f);
        if (GameBoardCamera.main is { } c)
            go.Transform.Position = new Vector3(-c.OrthographicSize * c.Aspect + 260f, c.OrthographicSize - 140f, 20f);
        return go;
    }

    private static GameObject Scoreboard()
    {
        var go = S("scoreboardPopup", "scoreboard", null, new Vector3(0f, 0f, 10f), 1.8f);
        go.Transform.Position = new Vector3(0f, 0f, 10f);
        return go;
    }

    private static GameObject Picture()
    {
        var root = new GameObject("reef payoff");
        var back = S("background0", "reefbg", root.Transform, new Vector3(0f, 0f, 500f));
        if (GameBoardCamera.main is { } c)
            back.Transform.LocalScale = new Vector3(c.OrthographicSize * c.Aspect / 100f, c.OrthographicSize / 100f, 1f);
        root.AddComponent<PayoffReefView>();
        return root;
    }
}
