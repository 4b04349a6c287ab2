/*
 * Simulates the surface in WaterColumn objects and uses the mesh only to show the result. Awake
 * validates the size, BuildPlane creates the mesh and its companion components, and Initialize
 * picks those up again to create the columns and particle pools. Each Update steps the columns,
 * spreads their motion sideways and writes their heights into the upper half of meshVertices,
 * which the surface line and the splash positions also read. Impacts come in through
 * SimulateCollision, which turns depth into speed, or directly through ObjectEnteredWater; both
 * change only column speeds, so their effect becomes visible with the next Update.
 */
namespace Seaglass.Game.Effects;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Input;

/// <summary>
/// A flat, side-on body of water: a mesh whose upper edge is a row of damped spring columns that pass motion to their
/// neighbours. Entries and simulated impacts push the columns near a world point and fire pooled splash particles.
/// Everything is built when the component wakes; a water with a degenerate size is refused with one log line and stays inert.
/// </summary>
public sealed class Water2D : Behaviour
{
    /// <summary>
    /// Also limits how many splashes from one pool can play at once, because EmitSplash drops a
    /// request when no system is free.
    /// </summary>
    public const int SplashPoolSize = 10;
    public const string MeshName = "Water plane";

    /// <summary>Entries slower than this move the water but show no particles.</summary>
    public const float MinimumSplashSpeed = 25f;

    public float width = 100f;
    public float height = 100f;
    public int waterSubdivisions = 1;
    public float Tension = 0.025f;
    public float Dampening = 0.025f;
    public float Spread = 0.25f;
    public float objectSizeDampening = 1f;
    public int neighbours = 8;
    public Material? waterMaterial;
    public Vector2 uvAnimationSpeed = new(1f, 0f);
    public Template? waterSplash;
    public Template? waterSplashExtreme;
    public Template? afterPeakwaterSplash;
    public float heightLimitToSplashParticles = 10f;
    /// <summary>
    /// Speed added to each column the idle wave steps onto; 0 or less turns the idle wave off.
    /// </summary>
    public float idleFactor;
    public float idleWavesSpeed;
    public Color deepColor = new(0.2f, 0.2f, 0.2f, 1f);
    public Color surfaceColor = new(1f, 1f, 1f, 1f);
    public float surfaceLineWidth = 1f;
    public Material? surfaceLineMaterial;
    public Color surfaceLineColor = new(0f, 0f, 0.8f, 0.5f);
    public bool createCollider = true;
    public float colliderZsize = 100f;
    public float simulateImpactForce = 600f;
    public float simulateImpactWidth = 120f;
    public float maximumImpactDept = 300f;

    public WaterColumn[] columns = [];
    public Mesh? proceduralMesh;
    public Mesh? myMesh;
    public Vector3[]? meshVertices;
    /// <summary>
    /// Start of the upper row in meshVertices, so column c owns vertex firstUpVertex + c. With 2
    /// subdivisions, vertices 0 to 2 are the bottom and 3 to 5 the surface.
    /// </summary>
    public int firstUpVertex;
    public readonly List<ParticleSystem> listOfSplashes = new();
    public readonly List<ParticleSystem> listOfBigSplashes = new();
    public ParticleSystem? instantiatedAfterPeakwaterSplash;
    public Transform? myTransform;
    public BoxCollider? myCollider;
    public LineRenderer? surfaceLineRenderer;
    public Material? myMaterial;
    public float idleWaveCounter;
    /// <summary>
    /// Starts at -1 so that column 0 counts as new and gets the first kick.
    /// </summary>
    public int lastIdleWaveColumn = -1;

    private InputManager? _inputManager;
    private float[] _left = [];
    private float[] _right = [];

    /// <summary>False when the settings were refused and nothing was built.</summary>
    public bool IsBuilt => columns.Length > 0;

    /// <summary>
    /// Mesh and columns take their size from the fields at this moment; changing the subdivisions
    /// or height later does not rebuild them.
    /// </summary>
    protected override void Awake()
    {
        myTransform = Transform;
        if (!SizeIsUsable()) return;
        // Written as a negated comparison so that NaN is caught along with zero and negative
        // values, all of which would spoil the division in ObjectEnteredWater.
        if (!(objectSizeDampening > 0f))
        {
            Log.Warning($"Water2D '{Name}': objectSizeDampening {objectSizeDampening} must be above 0; using 1");
            objectSizeDampening = 1f;
        }
        BuildPlane();
        Initialize();
    }

    protected override void Start() => _inputManager = FindObjectOfType<InputManager>();

    protected override void Update()
    {
        if (!IsBuilt || meshVertices is null) return;
        // The order matters: springs move first, then the differences are levelled, and only the
        // finished heights go into the mesh. The steps are per frame and use no delta time.
        foreach (var c in columns) c.Update(Dampening, Tension);
        SpreadToNeighbours();
        for (var c = 0; c < columns.Length; c++) meshVertices[firstUpVertex + c].Y = columns[c].Height;
        myMesh!.Vertices = meshVertices;
        // Runs after the upload, so its kick first shows in the next frame.
        if (idleFactor > 0f) IdleWave();
        if (surfaceLineWidth > 0f) UpdateSurfaceLinePosition();
        if (uvAnimationSpeed != Vector2.Zero && myMaterial is not null)
            myMaterial.MainTextureOffset = uvAnimationSpeed * Time.TimeSinceLevelLoad;
    }

    /// <summary>An object entering at a world point with a speed and a size (both in surface units).</summary>
    public void ObjectEnteredWater(Vector3 position, float speed, float size, bool emitParticles, bool bigSplash)
    {
        if (!IsBuilt) return;
        // A single NaN or infinite speed would pass from column to column through the spreading
        // and ruin the whole surface, so such input is refused here.
        if (!IsFinite(position) || !float.IsFinite(speed) || !float.IsFinite(size))
        {
            Log.Warning($"Water2D '{Name}': refused entry at {position} with speed {speed} and size {size}");
            return;
        }
        var hit = NearestColumn(position);
        var column = columns[hit];
        // The hit column adds to the speed it has, while the neighbours below have theirs
        // replaced. Setting enableSplash arms the crest check in WaterColumn.Update, which disarms
        // it again once it has fired.
        column.Speed += speed;
        column.enableSplash = true;
        // Turns the size into a number of column widths. With width 1500 and 90 subdivisions a
        // column is about 16.7 wide, so size 60 gives k = 3; at speed 400 and objectSizeDampening
        // 1 the first neighbours on each side get 200 and the second about 133. A k of 0 or 1
        // moves the hit column alone.
        var k = Math.Clamp((int)MathF.Floor(size / (width / waterSubdivisions)), 0, columns.Length - 1);
        for (var j = 1; j < k; j++)
        {
            var share = speed / (objectSizeDampening * (j + 1));
            if (hit + j < columns.Length) columns[hit + j].Speed = share;
            if (hit - j >= 0) columns[hit - j].Speed = share;
        }
        if (emitParticles && speed >= MinimumSplashSpeed) EmitSplash(hit, bigSplash);
    }

    /// <summary>
    /// Uses half the width of the bounds as the size, and never asks for a big splash.
    /// </summary>
    public void ObjectEnteredWater(Vector3 position, float speed, Bounds bounds, bool emitParticles) =>
        ObjectEnteredWater(position, speed, bounds.Extents.X, emitParticles, false);

    /// <summary>An impact at a world point, weaker with depth; true when it was strong enough to count as a hit.</summary>
    public bool SimulateCollision(Vector3 point, bool limits, bool bigSplash)
    {
        if (!IsBuilt || IsNotInCameraRange()) return false;
        var top = Transform.Position.Y + TopHalfExtent();
        // With limits on, a point more than 100 above the resting top is a miss; without them any
        // height above counts as depth 0.
        if (limits && point.Y > top + 100f) return false;
        var depth = MathF.Max(0f, top - point.Y);
        // Falls linearly from 1 at the surface to 0 at maximumImpactDept, and is 0 everywhere if
        // that limit is not positive. With the defaults, depth 75 gives strength 0.75 and speed
        // 450.
        var strength = 1f - MathUtil.Clamp01(maximumImpactDept > 0f ? depth / maximumImpactDept : 1f);
        var force = simulateImpactForce;
        var size = simulateImpactWidth;
        if (bigSplash)
        {
            force *= 1.2f;
            size *= 1.5f;
        }
        ObjectEnteredWater(point, strength * force, size, true, bigSplash);
        // This threshold is separate from the one for particles. With the defaults a hit counts
        // down to just under depth 270, while a splash still appears down to about 287.5, where
        // the speed reaches MinimumSplashSpeed.
        return strength > 0.1f;
    }

    public bool SimulateCollision(Vector3 point) => SimulateCollision(point, true, false);

    /// <summary>The vertex-array index of the surface vertex nearest to a world x; for <see cref="GetVertexPosForIndex"/>.</summary>
    public int GetIndexOfVertexNearX(float x)
    {
        var vertices = myMesh?.Vertices;
        if (!IsBuilt || vertices is null) return firstUpVertex;
        var worldX = Transform.Position.X;
        // Seeding with the first surface vertex guarantees a valid index even when the filter
        // below rejects everything.
        var best = firstUpVertex;
        var bestDistance = MathF.Abs(vertices[best].X + worldX - x);
        for (var i = 0; i < vertices.Length; i++)
        {
            // Keeps the bottom row out, which lies at -height / 2. Surface vertices that have sunk
            // to local height 0 or lower are passed over too.
            if (!(vertices[i].Y > 0f)) continue;
            var d = MathF.Abs(vertices[i].X + worldX - x);
            if (d < bestDistance)
            {
                best = i;
                bestDistance = d;
            }
        }
        return best;
    }

    /// <summary>The vertex's current local position plus the object's world position (no rotation or scale).</summary>
    public Vector3 GetVertexPosForIndex(int index)
    {
        if (meshVertices is null || (uint)index >= (uint)meshVertices.Length)
        {
            Log.Warning($"Water2D '{Name}': vertex {index} does not exist");
            return Transform.Position;
        }
        return meshVertices[index] + Transform.Position;
    }

    public void SetHeight(float newHeight)
    {
        foreach (var c in columns) c.TargetHeight = newHeight;
        if (myCollider is null) return;
        // Keeps the lower edge at -height / 2 and puts the upper edge at newHeight. For height 100
        // and newHeight 20 the size is 70 and the centre -15, so the box spans -50 to 20. It
        // changes at once, whereas the columns swing towards their new target.
        myCollider.Size = new Vector3(width, newHeight + height * 0.5f, myCollider.Size.Z);
        myCollider.Center = new Vector3(0f, newHeight * 0.5f - height * 0.25f, 0f);
    }

    public void MoveSpring(int columnIndex, float speed)
    {
        if ((uint)columnIndex < (uint)columns.Length) columns[columnIndex].Speed += speed;
    }

    /// <summary>Moves the crest particle to the column's surface vertex.</summary>
    public void SplashParticles(int columnIndex)
    {
        if (instantiatedAfterPeakwaterSplash is null || meshVertices is null || (uint)columnIndex >= (uint)columns.Length) return;
        // WaterColumn.Update calls this before the new heights are copied, so the vertex still has
        // its height from the previous frame.
        instantiatedAfterPeakwaterSplash.Transform.Position = Transform.TransformPoint(meshVertices[firstUpVertex + columnIndex]);
    }

    public void UpdateSurfaceLinePosition()
    {
        if (surfaceLineRenderer is null) return;
        // BuildPlane calls this before Initialize has filled meshVertices, so the first call reads
        // the vertices from the mesh filter. Initialize later replaces them with a private clone.
        if (meshVertices is null)
        {
            meshVertices = GetComponent<MeshFilter>()?.SharedMesh?.Vertices;
            if (meshVertices is null) return;
            firstUpVertex = meshVertices.Length / 2;
        }
        // Takes the smaller count so that a line with a different number of points cannot read
        // past the surface row.
        var count = Math.Min(surfaceLineRenderer.PositionCount, meshVertices.Length - firstUpVertex);
        for (var i = 0; i < count; i++) surfaceLineRenderer.SetPosition(i, Transform.TransformPoint(meshVertices[firstUpVertex + i]));
    }

    /// <summary>True when the input camera is more than 4000 below the water; with no input camera the main camera stands in, and with none at all the water counts as in range.</summary>
    public bool IsNotInCameraRange()
    {
        // The input manager is looked up in Start, so calls before that fall through to the main
        // camera.
        var camera = Alive(_inputManager) ? _inputManager!.inputCamera : null;
        camera ??= Camera.Main;
        return camera is not null && camera.Transform.Position.Y < Transform.Position.Y - 4000f;
    }

    private bool SizeIsUsable()
    {
        // Width and subdivisions both end up in divisors, and a non-finite size would give
        // non-finite vertices. IsBuilt stays false after a refusal, which is what the public entry
        // points check.
        if (float.IsFinite(width) && width > 0f && float.IsFinite(height) && height > 0f && waterSubdivisions >= 1) return true;
        Log.Error($"Water2D '{Name}': refused size {width} x {height} with {waterSubdivisions} subdivisions; no water built");
        return false;
    }

    private void BuildPlane()
    {
        // Removed immediately because new components of the same types are added just below, and
        // Initialize must find those and not the old ones.
        if (TryGetComponent<MeshRenderer>(out var oldRenderer)) DestroyImmediate(oldRenderer);
        if (TryGetComponent<MeshFilter>(out var oldFilter)) DestroyImmediate(oldFilter);
        proceduralMesh = MakeMesh();
        GameObject.AddComponent<MeshFilter>().Mesh = proceduralMesh;
        var renderer = GameObject.AddComponent<MeshRenderer>();
        // A collider already on the object is kept as it is. If it is not a box, myCollider ends
        // up null and SetHeight leaves it alone.
        if (createCollider && GetComponent<Collider>() is null)
        {
            var box = GameObject.AddComponent<BoxCollider>();
            var size = proceduralMesh.Bounds.Size;
            box.Center = proceduralMesh.Bounds.Center;
            box.Size = new Vector3(size.X, size.Y, colliderZsize);
            box.IsTrigger = true;
        }
        if (surfaceLineWidth > 0f)
        {
            var line = GameObject.AddComponent<LineRenderer>();
            line.StartWidth = line.EndWidth = surfaceLineWidth;
            line.StartColor = line.EndColor = surfaceLineColor;
            line.PositionCount = waterSubdivisions + 1;
            if (surfaceLineMaterial is not null) line.SharedMaterial = surfaceLineMaterial;
            surfaceLineRenderer = line;
            UpdateSurfaceLinePosition();
        }
        if (waterMaterial is not null) renderer.SharedMaterial = waterMaterial;
    }

    /// <summary>
    /// Lays out two rows from left to right, the bottom first. Width 100 with 2 subdivisions puts x
    /// at -50, 0 and 50 in both rows, and the colours blend from deepColor up to surfaceColor.
    /// </summary>
    private Mesh MakeMesh()
    {
        var n = waterSubdivisions;
        var row = n + 1;
        var vertices = new Vector3[2 * row];
        var uv = new Vector2[2 * row];
        var colors = new Color[2 * row];
        for (var r = 0; r < 2; r++)
        for (var i = 0; i <= n; i++)
        {
            var v = r * row + i;
            vertices[v] = new Vector3(width / n * i - width / 2f, r == 0 ? -height / 2f : height / 2f, 0f);
            uv[v] = new Vector2((float)i / n, r);
            colors[v] = r == 0 ? deepColor : surfaceColor;
        }
        var triangles = new int[6 * n];
        for (var i = 0; i < n; i++)
        {
            // Splits each cell into two triangles of equal winding. With n = 2 the first cell
            // becomes 0, 3, 1 and 3, 4, 1.
            triangles[6 * i] = i;
            triangles[6 * i + 1] = n + i + 1;
            triangles[6 * i + 2] = i + 1;
            triangles[6 * i + 3] = n + i + 1;
            triangles[6 * i + 4] = n + i + 2;
            triangles[6 * i + 5] = i + 1;
        }
        return new Mesh { Name = MeshName, Vertices = vertices, Triangles = triangles, Uv = uv, Colors = colors };
    }

    private void Initialize()
    {
        var filter = GetComponent<MeshFilter>()!;
        myMesh = filter.Mesh;
        var renderer = GetComponent<MeshRenderer>()!;
        myMaterial = renderer.Material;
        surfaceLineRenderer = GetComponent<LineRenderer>();
        myCollider = GetComponent<Collider>() as BoxCollider;
        // Cloned so that the heights written each frame go into an array this component owns,
        // whatever the mesh hands out.
        meshVertices = (Vector3[])myMesh.Vertices.Clone();
        firstUpVertex = meshVertices.Length / 2;
        // The last vertex is the right end of the surface row, so this is height / 2, the resting
        // height of every column.
        var rest = meshVertices[^1].Y;
        columns = new WaterColumn[waterSubdivisions + 1];
        for (var i = 0; i < columns.Length; i++) columns[i] = new WaterColumn(this, i, rest);
        _left = new float[columns.Length];
        _right = new float[columns.Length];
        FillPool(waterSplash, listOfSplashes, "waterSplash");
        // The big splash is optional and is checked here, because FillPool would report a missing
        // template as an error.
        if (waterSplashExtreme is not null) FillPool(waterSplashExtreme, listOfBigSplashes, "waterSplashExtreme");
        if (afterPeakwaterSplash is null) Log.Error($"Water2D '{Name}': afterPeakwaterSplash is not set; crests show no particle");
        else instantiatedAfterPeakwaterSplash = InstantiateSystem(afterPeakwaterSplash, "afterPeakwaterSplash");
        if (myCollider is not null) myCollider.Enabled = true;
    }

    private void FillPool(Template? template, List<ParticleSystem> pool, string field)
    {
        if (template is null)
        {
            Log.Error($"Water2D '{Name}': {field} is not set; entries show no splash");
            return;
        }
        for (var i = 0; i < SplashPoolSize; i++)
        {
            var system = InstantiateSystem(template, field);
            // Stops at the first failure; the same template would fail again and log the same
            // error up to ten times.
            if (system is null) return;
            pool.Add(system);
        }
    }

    private ParticleSystem? InstantiateSystem(Template template, string field)
    {
        var instance = Instantiate(template, Transform);
        var system = instance?.GetComponentInChildren<ParticleSystem>(true);
        if (system is null) Log.Error($"Water2D '{Name}': {field} template '{template.Path}' has no particle system");
        return system;
    }

    private void SpreadToNeighbours()
    {
        var last = columns.Length - 1;
        // Each pass carries motion one column further, so neighbours is the reach of a disturbance
        // per frame. As an example, take Spread 0.25 and a column at 8 between two at 0: after one
        // pass the heights are 2, 4, 2, and the speeds have changed by 2, -4, 2.
        for (var pass = 0; pass < neighbours; pass++)
        {
            for (var i = 0; i <= last; i++)
            {
                if (i > 0)
                {
                    _left[i] = Spread * (columns[i].Height - columns[i - 1].Height);
                    columns[i - 1].Speed += _left[i];
                }
                if (i < last)
                {
                    _right[i] = Spread * (columns[i].Height - columns[i + 1].Height);
                    columns[i + 1].Speed += _right[i];
                }
            }
            // Kept apart from the loop above so that all differences come from the heights at the
            // start of the pass.
            for (var i = 0; i <= last; i++)
            {
                if (i > 0) columns[i - 1].Height += _left[i];
                if (i < last) columns[i + 1].Height += _right[i];
            }
        }
    }

    private void IdleWave()
    {
        var end = columns.Length - 1;
        // MoveTowards stops at end, which keeps the column index in range. At speed 15 and 0.02
        // seconds per frame the counter gains 0.3, so a new column is kicked about every third or
        // fourth frame.
        idleWaveCounter = MathUtil.MoveTowards(idleWaveCounter, end, Time.DeltaTime * idleWavesSpeed);
        var column = (int)idleWaveCounter;
        if (column != lastIdleWaveColumn)
        {
            columns[column].Speed += idleFactor;
            lastIdleWaveColumn = column;
        }
        // Jumps back to the left edge, so the wave always travels in one direction.
        if (idleWaveCounter >= end) idleWaveCounter = 0f;
    }

    private int NearestColumn(Vector3 position)
    {
        var best = 0;
        var bestDistance = float.PositiveInfinity;
        for (var c = 0; c < columns.Length; c++)
        {
            // Compares full world distance, height and depth included, against the current
            // surface; of two equally near columns the lower index wins.
            var d = Vector3.DistanceSquared(Transform.TransformPoint(meshVertices![firstUpVertex + c]), position);
            if (d < bestDistance)
            {
                best = c;
                bestDistance = d;
            }
        }
        return best;
    }

    private void EmitSplash(int column, bool bigSplash)
    {
        // A big splash falls back to the normal pool when no big systems were created.
        var big = bigSplash && listOfBigSplashes.Count > 0;
        var pool = big ? listOfBigSplashes : listOfSplashes;
        ParticleSystem? free = null;
        foreach (var system in pool)
        {
            if (Alive(system) && !system.IsPlaying)
            {
                free = system;
                break;
            }
        }
        if (free is null) return;
        // Rewinds the system to its start before it is moved and played, so a reused one does not
        // continue from its previous run.
        free.Simulate(0f, true, true);
        free.Stop();
        free.Transform.Position = Transform.TransformPoint(meshVertices![firstUpVertex + column]) + new Vector3(0f, 0f, big ? 40f : 50f);
        free.Play();
    }

    private float TopHalfExtent()
    {
        var collider = GetComponent<Collider>();
        // With a collider this is half its world height; without one the scaled mesh height stands
        // in, so SimulateCollision works either way.
        return collider is not null ? collider.Bounds.Extents.Y : height * 0.5f * MathF.Abs(Transform.LossyScale.Y);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
