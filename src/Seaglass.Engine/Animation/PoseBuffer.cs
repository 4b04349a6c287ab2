using System.Numerics;

namespace Seaglass.Engine;

/// <summary>
/// Builds a rig pose from the rest pose and layers of weighted animation samples. Within a layer the samples are
/// averaged by weight; a layer whose weights reach 1 replaces what lies below it, a lighter one blends towards it.
/// </summary>
internal sealed class PoseBuffer
{
    private PartPose[] _pose = Array.Empty<PartPose>();
    private Vector2[] _pos = Array.Empty<Vector2>();
    private Vector2[] _scale = Array.Empty<Vector2>();
    private float[] _rot = Array.Empty<float>();
    private float[] _alpha = Array.Empty<float>();
    private float[] _weights = Array.Empty<float>(); // 4 per part: position, rotation, scale, alpha

    public ReadOnlySpan<PartPose> Pose => _pose;

    public void Reset(Rig rig)
    {
        var n = rig.Parts.Count;
        if (_pose.Length != n)
        {
            _pose = new PartPose[n];
            _pos = new Vector2[n];
            _scale = new Vector2[n];
            _rot = new float[n];
            _alpha = new float[n];
            _weights = new float[n * 4];
        }
        for (var i = 0; i < n; i++) _pose[i] = rig.Parts[i].Rest;
    }

    public void BeginLayer()
    {
        Array.Clear(_pos);
        Array.Clear(_scale);
        Array.Clear(_rot);
        Array.Clear(_alpha);
        Array.Clear(_weights);
    }

    public void Add(RigAnimation animation, float time, float weight)
    {
        if (weight <= 0f) return;
        // Indexed, not foreach: the list's enumerator would be boxed, an allocation every frame a rig plays.
        var tracks = animation.Tracks;
        for (var t = 0; t < tracks.Count; t++)
        {
            var track = tracks[t];
            var i = track.PartIndex;
            if ((uint)i >= (uint)_pose.Length) continue;
            var w = i * 4;
            if (track.Position.Length > 0)
            {
                _pos[i] += KeySampler.Sample(track.Position, time) * weight;
                _weights[w] += weight;
            }
            if (track.Rotation.Length > 0)
            {
                _rot[i] += KeySampler.Sample(track.Rotation, time) * weight;
                _weights[w + 1] += weight;
            }
            if (track.Scale.Length > 0)
            {
                _scale[i] += KeySampler.Sample(track.Scale, time) * weight;
                _weights[w + 2] += weight;
            }
            if (track.Alpha.Length > 0)
            {
                _alpha[i] += KeySampler.Sample(track.Alpha, time) * weight;
                _weights[w + 3] += weight;
            }
        }
    }

    public void EndLayer()
    {
        for (var i = 0; i < _pose.Length; i++)
        {
            ref var p = ref _pose[i];
            var w = i * 4;
            if (_weights[w] > 0f) p.Position = Vector2.Lerp(p.Position, _pos[i] / _weights[w], Math.Min(1f, _weights[w]));
            if (_weights[w + 1] > 0f) p.Rotation = MathUtil.Lerp(p.Rotation, _rot[i] / _weights[w + 1], Math.Min(1f, _weights[w + 1]));
            if (_weights[w + 2] > 0f) p.Scale = Vector2.Lerp(p.Scale, _scale[i] / _weights[w + 2], Math.Min(1f, _weights[w + 2]));
            if (_weights[w + 3] > 0f) p.Alpha = MathUtil.Lerp(p.Alpha, _alpha[i] / _weights[w + 3], Math.Min(1f, _weights[w + 3]));
        }
    }
}
