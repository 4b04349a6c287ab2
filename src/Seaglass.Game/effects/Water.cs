/*
 * Builds a strip of water in stages and then lets its springs drive it. Awake checks the size and
 * allocates the arrays, Start fills the mesh and places one spring on each surface vertex, and
 * Update spreads height differences between the springs before copying their positions back into
 * the mesh. Extra motion enters through Splash, when something hits a spring, and through
 * FixedUpdate, which starts Drive for one kick at a time. The _usable flag links the stages: once
 * it is false, Start, Update and FixedUpdate return without touching the springs.
 */
namespace Seaglass.Game.Effects;

using System.Collections;
using System.Numerics;
using Seaglass.Engine;

/// <summary>
/// Spring-column water: a strip mesh between a surface row and a bottom row with one spring object on every surface
/// vertex; bodies falling into a spring kick it, neighbours pass motion on and a wave driver kicks one spring after another.
/// Mesh and springs share coordinates, so the water object belongs at the world origin without rotation or scale.
/// </summary>
public class Water : Behaviour
{
    public float VertexSpacing = 1f;
    public float StartX;
    public float YSurface;
    public float YBottom;
    public int VertexCount;
    public float Tension = 0.025f;
    public float Spread = 0.25f;
    public float Damping = 0.025f;
    public float CollisionVelocity;
    public float MaxIncrease;
    public float MaxDecrease;
    public Template? SpringPrefab;
    public Template? WaveSimulatorPrefab;
    public float WaveSimHeight;
    public float WaveSimSpeed;
    public float WaveHeight;
    public float WaveTimeStep;
    public Template? waterSplash;
    public Template? afterPeakwaterSplash;

    public int SurfaceVertices;
    public Vector3[] vertices = [];
    public Mesh? mesh;
    public int[] triangle = [];
    public int triNumber;
    public SpringScript[] SpringList = [];
    public float[] lDeltas = [];
    public float[] rDeltas = [];
    public bool Delaying;
    public Transform? DelayingObject;
    public GameObject? waveSimulator;
    public int te;
    public bool Waving;
    public ParticleSystem? instantiatedWaterSplash;
    public float Height;
    public float SmoothTime;
    public bool ChangedHeight;
    public float yVelocity;

    private bool _usable;

    protected override void Awake()
    {
        if (VertexCount < 4 || VertexCount % 2 != 0)
        {
            Log.Error($"Water '{Name}': VertexCount {VertexCount} must be even and at least 4; no water built");
            return;
        }
        _usable = true;
        SurfaceVertices = VertexCount / 2;
        vertices = new Vector3[VertexCount];
        // Two neighbouring surface vertices and the two below them form a quad of six indices.
        // VertexCount 8 gives 4 surface vertices, 3 quads and 3 * 8 - 6 = 18 indices, exactly what
        // one build writes.
        triangle = new int[3 * VertexCount - 6];
        SpringList = new SpringScript[SurfaceVertices];
        lDeltas = new float[SurfaceVertices];
        rDeltas = new float[SurfaceVertices];
    }

    protected override void Start()
    {
        if (!_usable) return;
        if (!TryGetComponent<MeshFilter>(out var filter))
        {
            Log.Error($"Water '{Name}': needs a mesh filter; no water built");
            _usable = false;
            return;
        }
        if (waterSplash is not null) instantiatedWaterSplash = Instantiate(waterSplash)?.GetComponentInChildren<ParticleSystem>(true);
        if (afterPeakwaterSplash is not null) Instantiate(afterPeakwaterSplash);
        mesh = new Mesh { Name = Name };
        filter.Mesh = mesh;
        BuildVertices();
        var a = SurfaceVertices;
        // Walks the surface from right to left while a walks the bottom row, whose indices run the
        // other way. With 8 vertices the calls are (3, 2, 4, 5), (2, 1, 5, 6) and (1, 0, 6, 7).
        for (var k = SurfaceVertices - 1; k >= 1; k--)
        {
            TriangulateRectangle(k, k - 1, a, a + 1);
            a++;
        }
        mesh.Vertices = vertices;
        mesh.Triangles = triangle;
        mesh.Uv = Array.ConvertAll(vertices, v => new Vector2(v.X, v.Y));
        MakeSprings();
        if (WaveSimulatorPrefab is not null)
        {
            waveSimulator = Instantiate(WaveSimulatorPrefab);
            if (waveSimulator is not null)
            {
                waveSimulator.Transform.Position = Vector3.Zero;
                waveSimulator.Transform.Rotation = Quaternion.Identity;
                if (waveSimulator.TryGetComponent<WaveSimulator>(out var driver))
                {
                    // The driver receives WaveSimHeight and WaveSimSpeed; the similarly named
                    // WaveHeight of this class is a separate factor that scales the kick in Drive.
                    driver.WaveHeight = WaveSimHeight;
                    driver.WaveSpeed = WaveSimSpeed;
                }
            }
        }
    }

    protected override void Update()
    {
        if (!_usable || mesh is null) return;
        var last = SpringList.Length - 1;
        // Works out every delta before any spring is moved, since raising one early would change
        // the difference its neighbour reads. With Spread 0.25, a spring 8 above its neighbour
        // adds 2 to that neighbour's Speed, while the neighbour's own delta takes 2 from the
        // higher one.
        for (var i = 0; i <= last; i++)
        {
            var y = SpringList[i].Transform.Position.Y;
            if (i > 0)
            {
                lDeltas[i] = Spread * (y - SpringList[i - 1].Transform.Position.Y);
                SpringList[i - 1].Speed += lDeltas[i];
            }
            if (i < last)
            {
                rDeltas[i] = Spread * (y - SpringList[i + 1].Transform.Position.Y);
                SpringList[i + 1].Speed += rDeltas[i];
            }
        }
        // Shifts the heights by the same deltas. The two deltas of a pair are opposite, so this
        // pass moves water sideways without changing the sum of the heights.
        for (var i = 0; i <= last; i++)
        {
            if (i > 0) Raise(SpringList[i - 1], lDeltas[i]);
            if (i < last) Raise(SpringList[i + 1], rDeltas[i]);
        }
        // SetWaterHeight gives the whole row one target, so spring 0 can stand for all of them.
        // yVelocity carries the SmoothDamp rate from frame to frame.
        if (ChangedHeight)
            SetWaterHeight(MathUtil.SmoothDamp(SpringList[0].TargetY, Height, ref yVelocity, SmoothTime, Time.DeltaTime));
        // Overwrites only the surface half of the array; the bottom row keeps what BuildVertices
        // wrote.
        for (var i = 0; i <= last; i++) vertices[i] = SpringList[i].Transform.Position;
        mesh.Vertices = vertices;
    }

    protected override void FixedUpdate()
    {
        if (_usable && mesh is not null && !Waving && SpringList.Length > 0) StartRoutine(Drive());
    }

    public void Splash(float velocity, int springId, Transform victim)
    {
        SplashParticles(victim);
        // Holds back only the kick, after the particles have been shown, and only for the victim
        // that caused the last one. Another victim gets through and becomes the new
        // DelayingObject.
        if (Delaying && victim == DelayingObject) return;
        // The unsigned comparison rejects a negative id as well as one past the end.
        if ((uint)springId < (uint)SpringList.Length) SpringList[springId].Speed += CollisionVelocity * velocity;
        DelayingObject = victim;
        Delaying = true;
        StartRoutine(EndDelay());
    }

    public void SplashParticles(Transform victim)
    {
        if (instantiatedWaterSplash is null) return;
        instantiatedWaterSplash.Transform.Position = victim.Position;
        instantiatedWaterSplash.Emit(Rng.Range(10, 20));
    }

    public void SetWaterHeight(float y)
    {
        foreach (var spring in SpringList) spring.TargetY = y;
    }

    /// <summary>
    /// The routine only stores the goal and sets ChangedHeight, then ends after smoothTime seconds;
    /// the movement itself happens in Update.
    /// </summary>
    public Routine ChangeWaterHeight(float newHeight, float smoothTime) => StartRoutine(ChangeHeight(newHeight, smoothTime));

    /// <summary>
    /// Expects upper right, upper left, lower right, lower left, which gives both triangles the
    /// same winding. triNumber carries the write position from call to call, and the array has room
    /// for one full build only.
    /// </summary>
    public void TriangulateRectangle(int p1, int p2, int p3, int p4)
    {
        triangle[triNumber++] = p1;
        triangle[triNumber++] = p3;
        triangle[triNumber++] = p4;
        triangle[triNumber++] = p4;
        triangle[triNumber++] = p2;
        triangle[triNumber++] = p1;
    }

    private void BuildVertices()
    {
        for (var j = 0; j < VertexCount; j++)
        {
            // The bottom row runs backwards: with 8 vertices, vertex 4 lies under vertex 3 and
            // vertex 7 under vertex 0.
            vertices[j] = j < SurfaceVertices
                ? new Vector3(StartX + VertexSpacing * j, YSurface, 0f)
                : new Vector3(StartX + VertexSpacing * (VertexCount - 1 - j), YBottom, 0f);
        }
    }

    private void MakeSprings()
    {
        if (SpringPrefab is null)
        {
            Log.Error($"Water '{Name}': SpringPrefab is not set; the surface does not move");
            _usable = false;
            return;
        }
        for (var j = 0; j < SurfaceVertices; j++)
        {
            var go = Instantiate(SpringPrefab);
            var spring = go?.GetComponent<SpringScript>();
            if (go is null || spring is null)
            {
                Log.Error($"Water '{Name}': spring template '{SpringPrefab.Path}' has no SpringScript");
                // SpringList still has null entries at this point, which Update and Drive would
                // dereference, so a single failure switches the whole water off.
                _usable = false;
                return;
            }
            go.Transform.Position = vertices[j];
            go.Transform.Rotation = Quaternion.Identity;
            spring.MaxIncrease = MaxIncrease;
            spring.MaxDecrease = MaxDecrease;
            spring.TargetY = YSurface;
            spring.Damping = Damping;
            spring.Tension = Tension;
            spring.ID = j;
            spring.Water = this;
            // One spacing wide, so that the boxes of neighbouring springs meet without a gap.
            if (go.TryGetComponent<BoxCollider>(out var box)) box.Size = new Vector3(VertexSpacing, 0f, 2f);
            go.Transform.SetParent(Transform);
            SpringList[j] = spring;
        }
    }

    private static void Raise(SpringScript spring, float by)
    {
        var p = spring.Transform.Position;
        p.Y += by;
        spring.Transform.Position = p;
    }

    private IEnumerator Drive()
    {
        Waving = true;
        var spring = SpringList[te];
        var driverY = waveSimulator is not null && waveSimulator.IsAlive ? waveSimulator.Transform.Position.Y : 0f;
        // The kick grows with the distance to the driver and ignores its direction. With no living
        // driver the distance is taken from height 0.
        spring.Speed += MathF.Abs(driverY - spring.Transform.Position.Y) * WaveHeight;
        // Advances one spring per kick and wraps: with 4 springs te runs 0, 1, 2, 3, 0. Waving
        // then blocks the next kick for WaveTimeStep seconds.
        te = te + 1 >= SpringList.Length ? 0 : te + 1;
        yield return new WaitForSeconds(WaveTimeStep);
        Waving = false;
    }

    private IEnumerator EndDelay()
    {
        yield return new WaitForSeconds(1f);
        Delaying = false;
    }

    private IEnumerator ChangeHeight(float newHeight, float smoothTime)
    {
        Height = newHeight;
        SmoothTime = smoothTime;
        ChangedHeight = true;
        yield return new WaitForSeconds(smoothTime);
    }
}
