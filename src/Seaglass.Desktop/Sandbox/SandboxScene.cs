/*
 * Fills one scene with a sample of each kind of thing the engine draws, plus a button to click.
 * Build picks the art set, makes the camera, places the sprites and then calls one helper for each
 * remaining group. The helpers work independently, except that MakeBurst returns its particle
 * system for MakeCanvas to hand to the button's sound component. After that the motion comes from
 * the attached components: Bobber on some sprites, WaterStrip on the water and the looping burst.
 */
using System.Numerics;

namespace Seaglass.Desktop.Sandbox;

using Seaglass.Engine;

/// <summary>
/// The engine's showcase and test bed ("sandbox"): sprites of two collections at several depths, text in four
/// languages, a particle burst, a procedural water mesh, two lines, and a canvas button that plays a synthesised sound.
/// </summary>
public sealed class SandboxScene : SceneDefinition
{
    public const string SceneName = "sandbox";

    /// <summary>Half the view height in world units: one unit is one reference pixel of a 720-pixel-high screen.</summary>
    public const float ViewHalfHeight = 360f;

    public override string Name => SceneName;

    public override int BuildIndex => 1000;

    public override void Build(Scene scene)
    {
        var engine = Engine.Current;
        // Wide windows get the sharper art, as the game chooses its asset set at start.
        engine.SpriteAssets.Platform = engine.Screen.Width > 1400 ? "2x" : "1x";
        MakeCamera();
        // Both collections are loaded after the platform is chosen above; keep that order so the
        // loads see the choice.
        var sea = SpriteCollection.Load(engine, "sprites/sandbox");
        var friends = SpriteCollection.Load(engine, "sprites/sandbox-friends");
        Sprite(sea, "shell", new Vector3(-420, -250, 30), 1f);
        Sprite(friends, "starfish", new Vector3(360, -230, 25), 0.9f);
        Sprite(friends, "crab", new Vector3(-90, -240, 10), 1f);
        Sprite(sea, "fish", new Vector3(-300, 40, 5), 1.1f).GameObject.AddComponent<Bobber>();
        // A different phase keeps the jelly from bobbing in step with the fish, whose phase stays
        // 0.
        Sprite(friends, "jelly", new Vector3(420, 90, 15), 1f).GameObject.AddComponent<Bobber>().Phase = 1.7f;
        // Four bubbles climb to the right and grow: the first is at (-120, -60) with scale 0.35,
        // the last at (60, 150) with scale 0.65. Phases of 0 to 3 radians make them bob one after
        // another.
        for (var i = 0; i < 4; i++)
            Sprite(sea, "bubble", new Vector3(-120 + i * 60, -60 + i * 70, 2), 0.35f + 0.1f * i).GameObject.AddComponent<Bobber>().Phase = i;
        // The same sprite as the bobbing fish, here flipped, tinted and slightly transparent, to
        // show that these settings belong to the renderer and not to the shared art.
        var fishFlipped = Sprite(sea, "fish", new Vector3(180, -110, 20), 0.6f);
        fishFlipped.FlipX = true;
        fishFlipped.Color = new Color(0.7f, 0.9f, 1f, 0.85f);
        Sprite(sea, "no-such-sprite", new Vector3(560, 260, 40), 0.5f);
        // Mirrored by a negative scale: drawn like any other sprite.
        Sprite(sea, "no-such-sprite", new Vector3(-560, 260, 40), 0.5f).Transform.LocalScale = new Vector3(-0.5f, 0.5f, 1f);
        MakeTexts();
        MakeWater();
        MakeLine();
        var burst = MakeBurst();
        MakeCanvas(burst);
    }

    private static void MakeCamera()
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        // Stands back from the sprites, whose depths run from 2 to 40, so they are all in front of
        // it. With the half height below, the view covers y from -360 to 360.
        go.Transform.Position = new Vector3(0, 0, -100);
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = ViewHalfHeight;
        camera.BackgroundColor = new Color(0.09f, 0.32f, 0.45f);
        camera.ClearFlags = CameraClearFlags.Color;
    }

    private static SpriteRenderer Sprite(SpriteCollection? collection, string name, Vector3 at, float scale)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var r = go.AddComponent<SpriteRenderer>();
        // Without a collection the renderer is still returned, with no sprite set, so callers can
        // go on to add a Bobber or change its colours.
        if (collection is not null) r.SetSprite(collection, name);
        return r;
    }

    private static void MakeTexts()
    {
        var lines = new (string Text, Color Color)[]
        {
            ("Hello sea!", Color.White),
            ("Hallo Meer!", new Color(1f, 0.93f, 0.6f)),
            ("Привет, море!", new Color(0.75f, 1f, 0.8f)),
            ("こんにちは、海！", new Color(1f, 0.8f, 0.9f)),
        };
        for (var i = 0; i < lines.Length; i++)
        {
            var go = new GameObject($"text {i}");
            // Rows step down by 56 units, from 320 to 152, and x alternates between -40 and -20.
            // The anchor is upper centre, so y marks the top of each text.
            go.Transform.Position = new Vector3(-40 + (i % 2) * 20, 320 - i * 56, 0);
            var t = go.AddComponent<TextMesh>();
            t.Text = lines[i].Text;
            t.FontSize = 40;
            t.CharacterSize = 10f;
            t.Anchor = TextAnchor.UpperCenter;
            t.Alignment = TextAlignment.Center;
            t.Color = lines[i].Color;
        }
    }

    private static void MakeWater()
    {
        var go = new GameObject("water");
        go.Transform.Position = new Vector3(0, -330, 1);
        go.AddComponent<MeshFilter>();
        go.AddComponent<MeshRenderer>();
        // Added last, so the mesh filter and renderer are already on the object.
        go.AddComponent<WaterStrip>();
    }

    /// <summary>A bright line across the view, drawn left to right and right to left: lines show whatever their direction.</summary>
    public static readonly Color LineColor = new(0f, 1f, 0.5f);

    private static void MakeLine()
    {
        // The first line runs from x = -200 to 200 and the second from 200 to -200, through the
        // sign of dir; the wave has the same height in both.
        foreach (var (y, dir) in new[] { (-150f, 1f), (-200f, -1f) })
        {
            var line = new GameObject("line").AddComponent<LineRenderer>();
            line.PositionCount = 9;
            // Nine points 50 units apart, centred on i = 4, where x is 0. The sine advances one
            // radian per point and moves y by at most 12 units.
            for (var i = 0; i < 9; i++) line.SetPosition(i, new Vector3(dir * (i * 50f - 200f), y + 12f * MathF.Sin(i), 0f));
            line.StartWidth = line.EndWidth = 6f;
            line.StartColor = line.EndColor = LineColor;
        }
    }

    private static ParticleSystem MakeBurst()
    {
        var go = new GameObject("burst");
        go.Transform.Position = new Vector3(-300, 40, 0);
        var p = go.AddComponent<ParticleSystem>();
        p.Loop = true;
        p.Duration = 2.5f;
        // With no steady emission, particles come only from the burst of 40 at the start of each
        // 2.5-second cycle. They live 1.6 seconds, so one burst has gone about 0.9 seconds before
        // the next.
        p.EmissionRate = 0f;
        p.Bursts.Add(new ParticleBurst(0f, 40));
        p.StartLifetime = 1.6f;
        p.StartSpeed = 160f;
        p.StartSize = 16f;
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 10f;
        p.GravityModifier = 8f;
        p.StartColor = new Color(0.8f, 0.95f, 1f, 0.9f);
        // Alpha falls to 0 by the end of a particle's life, so it fades out instead of vanishing
        // at once.
        p.ColorOverLifetimeEnd = new Color(1f, 1f, 1f, 0f);
        p.SizeOverLifetimeEnd = 0.4f;
        go.AddComponent<ParticleSystemRenderer>();
        return p;
    }

    /// <summary>
    /// Needs the burst already made, since the button's sound component is given it here.
    /// </summary>
    private static void MakeCanvas(ParticleSystem burst)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var scaler = canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1280, 720);
        var go = new GameObject("sound button");
        go.Transform.SetParent(canvas.Transform, false);
        var rect = go.AddComponent<RectTransform>();
        // Anchors and pivot share the bottom right corner, so the position is an inset from it: at
        // 1280 by 720 the button covers x from 1036 to 1256 and y from 24 to 96.
        rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(1f, 0f);
        rect.AnchoredPosition = new Vector2(-24, 24);
        rect.SizeDelta = new Vector2(220, 72);
        var image = go.AddComponent<Image>();
        image.Color = new Color(1f, 0.72f, 0.3f);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        var label = new GameObject("label");
        label.Transform.SetParent(go.Transform, false);
        var labelRect = label.AddComponent<RectTransform>();
        // Anchors at opposite corners with no extra size stretch the label over the whole button,
        // so it follows if the button is resized.
        labelRect.AnchorMin = Vector2.Zero;
        labelRect.AnchorMax = Vector2.One;
        labelRect.SizeDelta = Vector2.Zero;
        var text = label.AddComponent<Text>();
        text.Content = "Splash!";
        text.FontSize = 30;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = new Color(0.25f, 0.12f, 0.05f);
        // The label lies over the button's image; taking no pointer hits, it leaves clicks to the
        // image.
        text.RaycastTarget = false;
        var player = go.AddComponent<SandboxSound>();
        // Set before the listener is attached, so a click cannot reach Play without the burst in
        // place.
        player.Burst = burst;
        button.OnClick.AddListener(player.Play);
    }
}
