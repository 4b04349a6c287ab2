/*
 * Builds the two cave segments, reshapes them and answers where the walls stand at a given x.
 * buildCave makes the strips and colliders, shapes A and then B, and sets B one cavewidth to the
 * right. ShapeSegment takes each column from NextColumn and writes the same edges into the mesh
 * vertices and the box colliders, so the drawn wall and the solid one change together. The drift
 * counters, tickPosition and _seam carry over between segments, so segments must be shaped in the
 * order they follow each other. The probes read the colliders, not the meshes.
 */
namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>
/// The endless cave: two segments, each a ceiling and a floor strip with one box collider per column, shaped by one
/// running sine wave whose speed, amplitude and gap offset drift between random targets column by column.
/// </summary>
public partial class PayoffSubmarineView
{
    /// <summary>
    /// World Y of the floor strips. Floor colliders grow upward from it, so with no wave, offset or
    /// jitter their tops stand at -3063 + 700 = -2363.
    /// </summary>
    public const float FloorY = -3063f;

    public GameObject? caveA;
    public GameObject? caveB;
    public GameObject? caveATop;
    public GameObject? caveABottom;
    public GameObject? caveBTop;
    public GameObject? caveBBottom;
    public GameObject? caveAColliderHolder;
    public GameObject? caveBColliderHolder;
    public List<BoxCollider> caveATopColliders = new();
    public List<BoxCollider> caveABottomColliders = new();
    public List<BoxCollider> caveBTopColliders = new();
    public List<BoxCollider> caveBBottomColliders = new();
    public float caveHeight = 700f;
    public float cavewidth = 4300f;
    public float caveCenterX = 2056f;
    /// <summary>
    /// Counts the intervals, not the columns: 15 gives 16 columns about 286.7 units apart. Meshes
    /// and collider lists are sized by it in buildCave, so a change needs a new build.
    /// </summary>
    public int ticksPerBlock = 15;
    public float speed = 0.1f;
    /// <summary>
    /// Phase of the wave, read as sin(tickPosition * pi / 2): a full wave takes 4 units, or 40
    /// columns at a speed of 0.1.
    /// </summary>
    public float tickPosition;
    /// <summary>
    /// The three drift times count shaped columns, not seconds.
    /// </summary>
    public float waveSpeedTime = 10f;
    public float waveSpeedCounter;
    public float startWaveSpeed = 0.1f;
    public float deltaWaveSpeed;
    public float waveAmpTime = 30f;
    public float waveAmpCounter;
    public float startWaveAmp = 500f;
    public float deltaWaveAmp;
    public float ampdiff = 10f;
    public float ampdiffTime = 60f;
    public float ampdiffCounter;
    public float startAmpDiff;
    public float deltaAmpDiff;
    public bool straight;

    // The last column's edges of the segment shaped before, which the next segment's first column repeats so the
    // walls join at the seam; the wave and its jitter still advance for that column.
    private (float Ceiling, float Floor)? _seam;

    private float ColumnWidth => cavewidth / ticksPerBlock;

    public void buildCave()
    {
        // A seam kept from an earlier cave would bend the first column of this one.
        _seam = null;
        caveA = Segment("caveA", out caveATop, out caveABottom, out caveAColliderHolder);
        caveB = Segment("caveB", out caveBTop, out caveBBottom, out caveBColliderHolder);
        caveATopColliders = new List<BoxCollider>();
        caveABottomColliders = new List<BoxCollider>();
        caveBTopColliders = new List<BoxCollider>();
        caveBBottomColliders = new List<BoxCollider>();
        var w = ColumnWidth;
        for (var i = 0; i <= ticksPerBlock; i++)
        {
            AddColumn(caveATop, caveAColliderHolder, caveATopColliders, i, w, ceiling: true);
            AddColumn(caveABottom, caveAColliderHolder, caveABottomColliders, i, w, ceiling: false);
            AddColumn(caveBTop, caveBColliderHolder, caveBTopColliders, i, w, ceiling: true);
            AddColumn(caveBBottom, caveBColliderHolder, caveBBottomColliders, i, w, ceiling: false);
        }
        // A goes first so that its last column becomes B's first. Both calls put their segment at
        // the same X, so B can only be moved into place after them.
        initCaveA();
        initCaveB();
        var a = caveA.Transform.Position;
        var b = caveB.Transform.Position;
        caveB.Transform.Position = new Vector3(a.X + cavewidth, b.Y, b.Z);
    }

    public void initCaveA() => ShapeSegment(caveA, caveATop, caveABottom, caveATopColliders, caveABottomColliders);

    public void initCaveB() => ShapeSegment(caveB, caveBTop, caveBBottom, caveBTopColliders, caveBBottomColliders);

    /// <summary>The lower edge of the ceiling at x; only x is read.</summary>
    public Vector3 FindTopAtPosition(float x, float y, float z) => Probe(x, top: true);

    /// <summary>The upper edge of the floor at x; only x is read.</summary>
    public Vector3 FindBottomAtPosition(float x, float y, float z) => Probe(x, top: false);

    private Vector3 Probe(float x, bool top)
    {
        List<BoxCollider>? list = null;
        Transform? segment = null;
        if (Inside(caveA, x))
        {
            segment = caveA!.Transform;
            list = top ? caveATopColliders : caveABottomColliders;
        }
        else if (Inside(caveB, x))
        {
            segment = caveB!.Transform;
            list = top ? caveBTopColliders : caveBBottomColliders;
        }
        // A point 600 units into a segment gives index 2 at 286.7 units a column. The result
        // carries that column's own X, not the x asked for.
        var index = segment is null ? -1 : (int)MathF.Floor((x - segment.Position.X) / ColumnWidth);
        // Outside both segments, or without a live collider, top and bottom give this same point,
        // so the gap between them reads as 0.
        if (list is null || index < 0 || index >= list.Count || !Alive(list[index]))
            return new Vector3(caveCenterX, (caveA?.Transform.Position.Y ?? 0f) - 1000f, SubZ);
        var collider = list[index];
        var p = collider.Transform.Position;
        var half = collider.Size.Y / 2f;
        return new Vector3(p.X, top ? p.Y - half : p.Y + half, p.Z);
    }

    private bool Inside(GameObject? segment, float x) =>
        segment is not null && segment.Transform.Position.X < x && x < segment.Transform.Position.X + cavewidth;

    private GameObject Segment(string name, out GameObject? top, out GameObject? bottom, out GameObject? colliders)
    {
        var holder = new GameObject(name);
        holder.Transform.SetParent(Transform, true);
        // 2056 - 2150 = -94. The strips are placed before ShapeSegment moves the holder, and ride
        // along with it afterwards as its children.
        var left = caveCenterX - cavewidth / 2f;
        bottom = Strip(holder, name + "Bottom", CaveWallArt.FloorMaterial, new Vector3(left, FloorY, 1f), ceiling: false);
        top = Strip(holder, name + "Top", CaveWallArt.CeilingMaterial, new Vector3(left, -2f - caveHeight, 1f), ceiling: true);
        colliders = new GameObject(name + "ColliderHolder");
        colliders.Transform.SetParent(holder.Transform, true);
        return holder;
    }

    private GameObject? Strip(GameObject holder, string name, string materialPath, Vector3 at, bool ceiling)
    {
        var strip = MeshTools.makePlaneNotCentered(cavewidth, caveHeight, ticksPerBlock, 1);
        if (strip is null) return null;
        strip.Name = name;
        if (strip.GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.SharedMaterial = CaveWallArt.Material(materialPath);
            renderer.Material.Color = Color.White;
        }
        if (strip.GetComponent<MeshFilter>() is { } filter) filter.Mesh.Colors = CaveWallArt.Shading(ticksPerBlock + 1, ceiling);
        strip.Transform.SetParent(holder.Transform, true);
        strip.Transform.Position = at;
        return strip;
    }

    private void AddColumn(GameObject? strip, GameObject? holder, List<BoxCollider> list, int i, float w, bool ceiling)
    {
        // A strip that could not be made leaves its collider list empty; ShapeSegment's count
        // checks then skip it and Probe falls back.
        if (strip is null || holder is null) return;
        var go = new GameObject(strip.Name + "Collider" + i);
        go.Transform.SetParent(holder.Transform, true);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(w, caveHeight, w);
        var p = strip.Transform.Position;
        go.Transform.Position = new Vector3(p.X + w * i, ceiling ? p.Y - caveHeight / 2f : p.Y + caveHeight / 2f, p.Z);
        list.Add(box);
    }

    private void ShapeSegment(GameObject? segment, GameObject? top, GameObject? bottom, List<BoxCollider> tops, List<BoxCollider> bottoms)
    {
        if (segment is null) return;
        var s = segment.Transform.Position;
        // 2056 + 2150 = 4206. buildCave leaves A here, while B and any segment recycled by Scroll
        // are moved on afterwards.
        segment.Transform.Position = new Vector3(caveCenterX + cavewidth / 2f, s.Y, SubZ);
        var topMesh = top?.GetComponent<MeshFilter>()?.Mesh;
        var bottomMesh = bottom?.GetComponent<MeshFilter>()?.Mesh;
        var ceilingVertices = topMesh?.Vertices;
        var floorVertices = bottomMesh?.Vertices;
        var row = ticksPerBlock + 1;
        var floorBase = bottom?.Transform.Position.Y ?? FloorY;
        // Undoes the last step of the segment before, so this segment's first column samples the
        // wave at the same phase as that one's last column.
        tickPosition -= speed;
        for (var i = 0; i <= ticksPerBlock; i++)
        {
            var (a, h, j) = NextColumn();
            var ceilingY = a * h - ampdiff + j;
            // Wave and jitter shift both edges alike, so only ampdiff changes the opening: with
            // the floor at -3063 it is 1663 - 2 * ampdiff between the colliders, 1663 at 0 and
            // 1163 at 250.
            var floorY = a * h + ampdiff + caveHeight + j;
            if (i == 0 && _seam is { } seam) (ceilingY, floorY) = seam;
            if (i == ticksPerBlock) _seam = (ceilingY, floorY);
            if (ceilingVertices is { } cv && i < cv.Length) cv[i] = new Vector3(cv[i].X, ceilingY, cv[i].Z);
            // The floor's upper edge is the second row of vertices, starting at index 16 for 15
            // intervals; the ceiling's lower edge is the first row.
            if (floorVertices is { } fv && row + i < fv.Length) fv[row + i] = new Vector3(fv[row + i].X, floorY, fv[row + i].Z);
            // Ceiling boxes hang from world Y 0: a ceilingY of 100 gives height 600, centre -300
            // and lower edge -600. Floor boxes stand on floorBase instead.
            if (i < tops.Count) Resize(tops[i], caveHeight - ceilingY, height => -height / 2f);
            if (i < bottoms.Count) Resize(bottoms[i], floorY, height => floorBase + height / 2f);
            tickPosition += speed;
        }
        if (topMesh is not null && ceilingVertices is not null) topMesh.Vertices = ceilingVertices;
        if (bottomMesh is not null && floorVertices is not null) bottomMesh.Vertices = floorVertices;
    }

    /// <summary>Advances the wave's drifts by one column: the amplitude, the wave value and the column's jitter.</summary>
    private (float Amp, float Wave, float Jitter) NextColumn()
    {
        // Each drift is a straight line from its start value to start plus delta. The counter runs
        // from 0 to 10 here, so the target is reached on the eleventh column and becomes the next
        // start.
        speed = startWaveSpeed + deltaWaveSpeed * waveSpeedCounter / waveSpeedTime;
        waveSpeedCounter += 1f;
        if (waveSpeedCounter > waveSpeedTime)
        {
            waveSpeedCounter = 0f;
            startWaveSpeed = speed;
            deltaWaveSpeed = 0.05f + Rng.Value * 0.2f - speed;
        }
        var a = startWaveAmp + deltaWaveAmp * waveAmpCounter / waveAmpTime;
        // The amplitude for this column was read above, so the zero counts from the next one. The
        // counter stands still meanwhile; if deltaWaveAmp is still 0 when straight ends, the walls
        // stay level until the counter has run out.
        if (straight) startWaveAmp = 0f;
        else
        {
            waveAmpCounter += 1f;
            if (waveAmpCounter > waveAmpTime)
            {
                waveAmpCounter = 0f;
                // The new target lies between 100 and 800; taking off the present amplitude turns
                // it into a delta, so the curve goes on without a jump.
                deltaWaveAmp = 100f + Rng.Value * 700f - a;
                startWaveAmp = a;
            }
        }
        ampdiff = startAmpDiff + deltaAmpDiff * ampdiffCounter / ampdiffTime;
        ampdiffCounter += 1f;
        if (ampdiffCounter > ampdiffTime)
        {
            ampdiffCounter = 0f;
            startAmpDiff = ampdiff;
            // Targets lie between -300 and 250; a negative one widens the cave.
            deltaAmpDiff = Rng.Value * 550f - 300f - ampdiff;
        }
        var h = MathF.Sin(tickPosition * MathF.PI / 2f);
        var j = 100f * Rng.Range(-1, 1);
        return (a, h, j);
    }

    /// <summary>
    /// Changes only the height and the world Y. centreY receives the new height so that the caller
    /// can keep one edge of the box fixed.
    /// </summary>
    private static void Resize(BoxCollider box, float height, Func<float, float> centreY)
    {
        if (!Alive(box)) return;
        var size = box.Size;
        box.Size = new Vector3(size.X, height, size.Z);
        var p = box.Transform.Position;
        box.Transform.Position = new Vector3(p.X, centreY(height), p.Z);
    }
}
