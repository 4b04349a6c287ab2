/*
 * Moves, squeezes and deforms one jelly each frame on top of the state it shares with Fish: mode,
 * target, speed limit and resting vertices. Update eases the position towards the target, then
 * ContractAndExpand advances the squeeze by scaling the transform, and MeshWave rebuilds the
 * vertices and counts towards the next random target. Contracting leads to expanding and then back
 * to wandering. Release starts a routine that lowers the speed limit over several frames; whatever
 * sets the limit anew must stop that routine first, or it would overwrite the new value.
 */
using System.Collections;
using System.Numerics;

namespace Seaglass.Game.Creatures;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;

/// <summary>
/// A drifting jelly of the aquarium: slow towards random places, its mesh waving (tentacles sway, bell stretches);
/// a tap contracts it and then shoots it upwards; a squeeze others ask for dashes it to the target they gave. After a hold its speed limit steps down by 2 a frame to its calm
/// speed. It never wobbles under the finger and shrinks away when removed from its school.
/// </summary>
public class AquariumJelly : Fish
{
    public const float Ramp = 1.0f;
    public const float Freq = 0.6f;
    public const float Speed = 3.0f;
    public const float Maxv = 0.06f;
    public static readonly Vector3 ContractedShape = new(0.7f, 1.05f, 1f);

    /// <summary>
    /// Cells across and down the mesh grid, so 6 means 7 columns or rows of vertices. They are
    /// floats so that dividing an int row or column by them keeps the fraction.
    /// </summary>
    public float VertHor = 6f;
    public float VertVert = 6f;
    public int HeadPos = 3;
    public bool IsVisable;
    public List<Vector3> vertices = new();

    protected float _curvature = 100f;
    protected float _yTarget;
    protected bool _shouldMove = true;
    protected Vector2 _selfSize;
    protected float _headEnd;
    protected float _radPosZ;
    protected Mesh? _mesh;

    private Routine? _slowDown;
    private Vector3[] _waved = [];

    public float Curvature => _curvature;

    /// <summary>
    /// Checks IsDone as well as null, so a handle to a finished routine does not count as slowing
    /// down.
    /// </summary>
    public bool IsSlowingDown => _slowDown is { IsDone: false };

    protected override void Start()
    {
        base.Start();
        _selfSize = RendererSize();
        _curvature = _selfSize.X / 5f;
        // Index of the first vertex in row HeadPos: 7 * 3 = 21 with the defaults. Its resting
        // height is the line from which MeshWave stretches the rows beyond it; a mesh with too few
        // vertices uses 0.
        var head = (int)(VertHor + 1) * HeadPos;
        _headEnd = head < InitVertices.Length ? InitVertices[head].Y : 0f;
        VMult = 100f;
        ResetVelocityAndEase();
        ChoiceBase *= 10;
        ResetChoice();
        _shouldMove = true;
        _mesh = mesh;
    }

    protected override void Update()
    {
        // OldMaxV is the lasting limit and overwrites MaxV every frame, so a change made to MaxV
        // alone is lost here.
        MaxV = OldMaxV;
        var p = Transform.Position;
        var s = Time.SmoothDeltaTime * 50f;
        // While dragged, the jelly eases to the target with no speed limit or avoidance, and the
        // return skips squeeze, wave and target countdown.
        if (DragMode)
        {
            Vx = TarX - p.X;
            Vy = TarY - p.Y;
            Transform.Position = new Vector3(p.X + Vx * Ease * s, p.Y + Vy * Ease * s, InitWorld.Z);
            return;
        }
        if (mode is not (ModeContract or ModeContractNoTarget))
        {
            // Avoidance is added after the clamp, so it can push the jelly beyond MaxV. A
            // contracting jelly skips this block and stays in place.
            Vx = Math.Clamp(TarX - p.X, -MaxV, MaxV) + AvoidVector.X;
            Vy = Math.Clamp(TarY - p.Y, -MaxV, MaxV) + AvoidVector.Y;
            Transform.Position = new Vector3(p.X + Vx * Ease * s, p.Y + Vy * Ease * s, InitWorld.Z);
        }
        ContractAndExpand();
        if (_shouldMove) MeshWave();
    }

    private void ContractAndExpand()
    {
        var scale = Transform.LocalScale;
        // A squeeze asked for by others (food, a shark) keeps the target they gave; a tap shoots the jelly upwards.
        if (mode is ModeContract or ModeContractNoTarget)
        {
            var d = ContractedShape - scale;
            // Each frame closes 40% of the gap and only x decides the end. From scale 1 the x gap
            // runs 0.3, 0.18, 0.108, 0.065, 0.039, so the fifth frame starts the expansion.
            if (MathF.Abs(d.X) < 0.05f)
            {
                var own = mode == ModeContract;
                ShootStart = Time.RealtimeSinceStartup;
                Mode = own ? ModeExpand : ModeExpandNoTarget;
                ResetChoice();
                SetMaxV(3000f);
                if (own)
                {
                    // Aiming at its own x makes the shot go straight up.
                    TarX = Transform.Position.X;
                    TarY = Transform.Position.Y + Rng.Range(250, 500);
                }
            }
            Transform.LocalScale = scale + d * 0.4f;
        }
        else if (mode is ModeExpand or ModeExpandNoTarget)
        {
            var t = Time.RealtimeSinceStartup - ShootStart;
            // Moves from wide and flat (1.5, 0.5) at t = 0 to the normal shape (1, 1) at t = 1, in
            // seconds of real time, so the time scale does not affect its length.
            var goal = new Vector3(1f + 0.5f * (1f - t), 0.5f + 0.5f * t, 1f);
            Transform.LocalScale = scale + (goal - scale) * 0.8f;
            if (t > 1f)
            {
                // Only the jelly's own shot picks a new random place; the other kind keeps the
                // target it was given.
                if (mode == ModeExpand) GetRandomPos(false, false);
                ResetVelocityAndEase();
                Mode = ModeWandering;
            }
        }
        else if (mode == ModeWandering)
        {
            Transform.LocalScale = scale + (Vector3.One - scale) * 0.1f;
        }
    }

    private void MeshWave()
    {
        if (_mesh is not null && InitVertices.Length > 0)
        {
            var across = (int)VertHor + 1;
            vertices.Clear();
            var time = Time.RealtimeSinceStartup;
            for (var j = 0; j < InitVertices.Length; j++)
            {
                // Starts from the resting vertex each frame, so the offsets never add up over
                // time.
                var v = InitVertices[j];
                var c = (int)MathF.Min(j % across, VertHor);
                var r = j / across;
                _radPosZ = r / VertVert * 2f * 3.14f;
                var w = TrigLookup.Sin(TrigLookup.Sin((_radPosZ + time * Speed) * Freq));
                // The column factor runs from -1 to 1, so the edges sway in opposite directions
                // and the middle column stays still. The sway fades by row, from full at row 0 to
                // none at row 6.
                var x = v.X + (c / VertHor - 0.5f) * 2f * w * _curvature * (1f - r / VertVert);
                // Rows 4 to 6 are stretched from _headEnd by a factor that works out as 1 - 0.15 *
                // w: 0.85 for w = 1, 1.15 for w = -1.
                var y = r > VertVert - HeadPos ? _headEnd + (0.7f + (0.5f + (1f - w) * 0.5f) * 0.3f) * (v.Y - _headEnd) : v.Y;
                vertices.Add(new Vector3(x, y, v.Z));
            }
            _mesh.Vertices = MeshTools.CopyInto(vertices, ref _waved);
        }
        if (ChoiceCount == ChoiceInterval)
        {
            ResetChoice();
            GetRandomPos(false, false);
        }
        else
        {
            ChoiceCount++;
        }
    }

    public override void Clicked(IEvent? evt)
    {
        if (mode == Leaving) return;
        StopSlowDown();
        // Drops a squeeze in progress before the base handles the touch; a jelly that is leaving
        // ignores it.
        Mode = ModeWandering;
        base.Clicked(evt);
    }

    public override void Release(IEvent? evt)
    {
        if (mode == Leaving) return;
        // Read before and after the base call, since the slow-down runs from the limit held until
        // now to the one the base leaves.
        var before = MaxV;
        base.Release(evt);
        var after = MaxV;
        StopSlowDown();
        _slowDown = StartRoutine(SlowDown(before, after));
    }

    public override void ResetVelocityAndEase()
    {
        StopSlowDown();
        base.ResetVelocityAndEase();
    }

    public override void SetMaxV(float cap)
    {
        StopSlowDown();
        base.SetMaxV(cap);
    }

    private void StopSlowDown()
    {
        StopRoutine(_slowDown);
        _slowDown = null;
    }

    private IEnumerator SlowDown(float value, float after)
    {
        while (value > after)
        {
            value -= 2f;
            // Writes both, because Update copies OldMaxV back into MaxV. Steps of 2 take 60 to 50
            // in five frames; an odd gap such as 55 to 50 ends at 49.
            MaxV = OldMaxV = value;
            yield return new WaitForEndOfFrame();
        }
        _slowDown = null;
    }

    public override void OnBecameVisible() => IsVisable = false;

    public override void OnBecameInvisible() => IsVisable = true;
}
