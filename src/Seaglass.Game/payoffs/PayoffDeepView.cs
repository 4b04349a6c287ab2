namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Creatures;
using Seaglass.Game.Input;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Sound;

/// <summary>
/// The deep glow grid: on its first run a hundred glow creatures swim in from a ring around the view to the cells of
/// a 10 x 10 grid covering the board's main camera; every frame the pointer lights the creature under it.
/// </summary>
public class PayoffDeepView : EventView
{
    public const int Columns = 10;
    public const int Rows = 10;
    public const string GlowMaterialPath = "materials/cheapglow";
    public const float BlurAmount = 0.015f;

    /// <summary>How fast the creatures float to their cells: about 95 % of the way in three seconds.</summary>
    public const float EaseRate = 100f;


    public List<GlowDude> gridItems = new();
    public List<object> gridModel = new();
    public GameObject? gridHolder;
    public string texturepath = SmallPayoffTemplates.DeepTextures;
    public List<Texture2D> textureHolder = new();
    public float restglow = 0.5f;
    public int gridWidth;

    /// <summary>Dark water laid behind the grid over the whole view, so the creatures' light shows; none keeps the picture.</summary>
    public SpriteRenderer? backdrop;

    /// <summary>Seconds of play before the scoreboard, unless every creature was lit sooner.</summary>
    public float playTime = 40f;

    /// <summary>The scoreboard's template; the score is the number of creatures the finger lit. None: no end.</summary>
    public string? scoreboardPath;

    public string endSound = "genericpositive";
    public int litCount;
    public bool ended;

    private readonly HashSet<GlowDude> _lit = new();
    private float _startTime;

    protected override void Start()
    {
        base.Start();
        LoadTextures();
        buildGrid(Columns, Rows);
        _startTime = Time.TimeSinceStart;
    }

    /// <summary>Takes every drawing of <see cref="texturepath"/> as a texture.</summary>
    public void LoadTextures()
    {
        textureHolder.Clear();
        if (SpriteCollection.Load(texturepath) is { } folder)
            textureHolder.AddRange(folder.Sprites.Select(s => s.Texture).OfType<Texture2D>());
        if (textureHolder.Count == 0) Log.Warning($"# PayoffDeepView: no textures under '{texturepath}'; the creatures are drawn as squares");
    }

    /// <summary>The creature at that index; none outside 0 to the grid's size.</summary>
    public GlowDude? getGridItem(int index) => index >= 0 && index < gridItems.Count ? gridItems[index] : null;

    public int gridToArrayPos(int column, int row) => column + row * gridWidth;

    public void buildGrid(int columns, int rows)
    {
        gridWidth = columns;
        gridHolder = new GameObject("animalGrid");
        gridHolder.Transform.SetParent(Transform, false);
        gridItems.Clear();
        var camera = GameBoardCamera.main;
        var h = camera is null ? 0f : 2f * camera.OrthographicSize;
        var w = camera is null ? 0f : h * camera.Aspect;
        var centre = camera?.Transform.Position ?? Vector3.Zero;
        var corner = new Vector2(centre.X - w / 2f, centre.Y - h / 2f);
        float cw = w / columns, ch = h / rows;
        var ring = MathF.Sqrt(w * w / 4f + h * h / 4f);
        CoverView(centre, w, h);
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                if (Creature(cw) is not { } go) continue;
                go.Transform.Position = Entry(ring);
                go.Transform.Rotation = Euler.ToQuaternion(new Vector3(0f, 0f, Rng.Range(0f, 360f)));
                go.Transform.SetParent(gridHolder.Transform, true);
                var dude = go.AddComponent<GlowDude>();
                dude.setInitPos(corner.X + cw / 2f + cw * c, corner.Y + ch / 2f + ch * r, 0f);
                dude.setupMorphTarget();
                dude.arrayPos = c + r * columns;
                dude.GridPos = new Vector2(c, r);
                dude.controller = this;
                dude.easeRate = EaseRate;
                dude.glowShown = restglow;
                dude.neighbors = Neighbours(c, r, columns, rows);
                gridItems.Add(dude);
            }
        }
    }

    /// <summary>The eight neighbour indices of a cell, column-major from lower left, -1 outside the grid.</summary>
    public static int[] Neighbours(int c, int r, int columns, int rows)
    {
        var result = new int[8];
        var k = 0;
        for (var dc = -1; dc <= 1; dc++)
        {
            for (var dr = -1; dr <= 1; dr++)
            {
                if (dc == 0 && dr == 0) continue;
                int nc = c + dc, nr = r + dr;
                result[k++] = nc >= 0 && nc < columns && nr >= 0 && nr < rows ? nc + nr * columns : -1;
            }
        }
        return result;
    }

    protected override void Update()
    {
        if (GameBoardCamera.main is not { } camera) return;
        var mouse = Input.MousePosition;
        var world = camera.ScreenToWorldPoint(new Vector3(mouse.X, mouse.Y, -camera.Transform.Position.Z));
        foreach (var dude in gridItems)
        {
            if (!Alive(dude)) continue;
            if (dude.GetComponent<Renderer>() is { } renderer && StrictlyInside(renderer.Bounds, world))
            {
                dude.fireStimulus();
                if (_lit.Add(dude)) litCount++;
            }
            else dude.deActivate();
        }
        if (!ended && scoreboardPath is not null && gridItems.Count > 0 && (litCount >= gridItems.Count || Time.TimeSinceStart - _startTime >= playTime)) End();
    }

    /// <summary>The game is over: the scoreboard shows how many creatures were lit; the grid keeps glowing.</summary>
    public void End()
    {
        ended = true;
        GameScene.BOARD.contextDispatcher?.Dispatch(GameBoardEvent.ADD_SCOREBOARD_POPUP,
            new PayoffEventData { view = this, score = litCount, prefab = Engine.Current.Templates.Find(scoreboardPath!) });
        new SoundEventData(endSound).Play();
    }

    private void CoverView(Vector3 centre, float w, float h)
    {
        if (backdrop?.Sprite is not { Width: > 0f, Height: > 0f } sprite) return;
        backdrop.Transform.Position = new Vector3(centre.X, centre.Y, BackdropDepth);
        backdrop.Transform.LocalScale = new Vector3(1.1f * w / sprite.Width, 1.1f * h / sprite.Height, 1f);
    }

    private const float BackdropDepth = 20f;

    private static bool StrictlyInside(Bounds b, Vector3 p) => p.X > b.Min.X && p.X < b.Max.X && p.Y > b.Min.Y && p.Y < b.Max.Y;

    private static Vector3 Entry(float ring)
    {
        var a = MathF.PI * Rng.Range(0f, 2f);
        return new Vector3(ring * MathF.Sin(a), ring * MathF.Cos(a), 0f);
    }

    private GameObject? Creature(float cellWidth)
    {
        var texture = textureHolder.Count > 0 ? textureHolder[Rng.Range(0, textureHolder.Count)] : null;
        var s = 0.75f * cellWidth + 0.5f * cellWidth * Rng.Range(0f, 1f);
        var aspect = texture is { Width: > 0 } ? (float)texture.Height / texture.Width : 1f;
        if (MeshTools.makePlane(s, s * aspect, 2, 2) is not { } go) return null;
        go.Name = "glow";
        var mesh = go.GetComponent<MeshFilter>()!.Mesh!;
        var vertices = mesh.Vertices;
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = new Vector3(vertices[i].X + s * 0.1f * Rng.Range(-1f, 1f), vertices[i].Y + s * 0.1f * Rng.Range(-1f, 1f), 0f);
        mesh.Vertices = vertices;
        mesh.RecalculateBounds();
        var renderer = go.GetComponent<MeshRenderer>()!;
        renderer.SharedMaterial = GlowMaterial();
        renderer.Material.MainTexture = texture;
        renderer.Material.SetFloat("_blurAmount", BlurAmount);
        renderer.Material.SetColor(GlowDude.GlowColorName, new Color(restglow, restglow, restglow, 1f));
        return go;
    }

    private static Material GlowMaterial() =>
        (Resources.Exists(GlowMaterialPath) ? Resources.Load<Material>(GlowMaterialPath) : null) ?? new Material("cheapglow");
}
