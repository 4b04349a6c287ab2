namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Input;
using Seaglass.Game.Puzzle;

/// <summary>The reef defence's object templates under "payoffs/prefab/reef/", registered once per engine.</summary>
public static class ReefTemplates
{
    public const string Art = "sprites/payoffs/reef";
    public const string PicturePath = PayoffReefView.Prefabs + "picture";

    /// <summary>Half the height the board cameras show during the defence: the middle of the finished reef.</summary>
    public const float ViewHalfHeight = 900f;

    /// <summary>The built octopus drawn smaller; its touch box keeps 260 units in the world, so sharks meet it where they did.</summary>
    public const float OctopusScale = 0.8f;
    public const float OctopusBox = 260f / OctopusScale;

    /// <summary>Depth of the sharks' and octopus's boxes about their z of 100: clear of the board camera, whose ray finds no box it starts in.</summary>
    public const float BoxDepth = 100f;

    /// <summary>The holder of the picture's last frame, whose octopus the defence's own octopus takes over.</summary>
    public const string BuiltOctopusHolder = "frame3Pieces";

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
            S("flipper_" + side, "flipper", body.Transform, new Vector3(10f * m, -40f, -1f), 1f, flip);
            S("tail_" + side, "tail", body.Transform, new Vector3(-175f * m, 8f, 1f), 1f, flip);
            body.GetComponent<SpriteRenderer>()!.FlipX = flip;
        }
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(300f, 140f, BoxDepth);
        box.IsTrigger = true;
        root.AddComponent<InputDetectable>();
        root.AddComponent<SharkView>();
        return root;
    }

    private static GameObject Octopus()
    {
        var root = S("octopus", "octopus", null, Vector3.Zero, OctopusScale);
        S("eye_back", "eyeback", root.Transform, new Vector3(0f, 40f, -1f));
        S("eyes_open", "pupils", root.Transform, new Vector3(0f, 40f, -2f));
        S("eyes_close", "eyelids", root.Transform, new Vector3(0f, 40f, -3f));
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(OctopusBox, OctopusBox, BoxDepth);
        box.IsTrigger = true;
        // The body sits on the octopus only, so sharks meet it but never each other.
        root.AddComponent<Rigidbody>().IsKinematic = true;
        root.AddComponent<OctopusView>();
        return root;
    }

    /// <summary>The count of sharks scared, at the top centre of the view where no button covers it.</summary>
    private static GameObject ScoreHud()
    {
        var go = S("scoreHud", "hud", null, new Vector3(0f, 0f, 20f), 1.5f);
        var number = Number(go.Transform, new Vector3(40f, 0f, -1f), 60);
        go.AddComponent<ReefScoreDisplay>().number = number;
        return go;
    }

    /// <summary>The pop-up: the number of sharks scared and the stars it earns.</summary>
    private static GameObject Scoreboard()
    {
        var go = S("scoreboardPopup", "scoreboard", null, Vector3.Zero, 2.2f);
        go.Transform.Position = new Vector3(0f, 0f, 10f);
        var board = go.AddComponent<ReefScoreboard>();
        board.number = Number(go.Transform, new Vector3(0f, -5f, -1f), 90);
        for (var i = 0; i < ReefScoreboard.StarCount; i++)
            board.stars.Add(S("star" + i, "star_off", go.Transform, new Vector3((i - 1) * 130f, 80f + (i == 1 ? 20f : 0f), -1f)).GetComponent<SpriteRenderer>()!);
        return go;
    }

    private static TextMesh Number(Transform parent, Vector3 at, int size) => PayoffSprites.ScoreText("number", parent, at, size);

    /// <summary>The defence over the finished reef: both board cameras turn to the middle of the reef and the built octopus hands over to the playing one.</summary>
    private static GameObject Picture()
    {
        foreach (var camera in new[] { GameBoardCamera.main, GameBoardCamera.mainBg })
        {
            if (camera is null) continue;
            camera.OrthographicSize = ViewHalfHeight;
            camera.Transform.Position = new Vector3(0f, 0f, camera.Transform.Position.Z);
        }
        GameObject.Find(BuiltOctopusHolder)?.SetActive(false);
        // A slot the board leaves open (its last piece's) must not show over the defence.
        if (GameObject.Find(BoardStage.ViewName) is { } board)
            foreach (var holder in board.Transform.Children.Where(c => c.Name.EndsWith(GameBoardView.SlotsSuffix, StringComparison.Ordinal)).ToList())
                holder.GameObject.SetActive(false);
        var root = new GameObject("reef payoff");
        root.AddComponent<PayoffReefView>();
        return root;
    }
}
