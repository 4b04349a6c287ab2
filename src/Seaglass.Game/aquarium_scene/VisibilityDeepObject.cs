namespace Seaglass.Game.AquariumScene;

using System.Numerics;
using Seaglass.Engine;

/// <summary>
/// Dims a deep creature by depth and brightens it near the nearest switched-on <see cref="LightSubmarine"/>: full
/// within <see cref="minDistance"/> of the beam point, none beyond <see cref="maxDistance"/> or <see cref="maxAngle"/>
/// off the beam. Crossing <see cref="thresholdLitOrUnlit"/> plays the lit or unlit clip once. It darkens what draws
/// the creature: its own sprite, else its plane's material tint, or the sprites of its rig's parts.
/// </summary>
public class VisibilityDeepObject : Behaviour
{
    public const float BeamReach = 400f;

    public bool changeAlphaOfSprite = true;
    public float maxDistance = 2000f;
    public float minDistance = 500f;
    public Color minColor = new(0.1f, 0.1f, 0.1f, 1f);
    public Color maxColor = new(0.75f, 0.75f, 0.75f, 1f);
    public float alpha;
    public float lastAlpha;
    public ParticleSystem? FXLitUnlit;
    public float thresholdLitOrUnlit = 0.5f;
    public float targetAlpha;
    public float fullBrightY;
    public float fullDarkY = -12000f;
    public string AnimNameStartLit = "";
    public string AnimNameStartUnlit = "";
    public float angleCalcOffset;
    public float maxAngle = 75f;
    public List<LightSubmarine> lights = new();
    public Material? m;
    public SpriteRenderer? sprite;
    public bool extraInit;

    private SpriteAnimator? _o_animator;
    private readonly List<(SpriteRenderer Part, Color Bright)> _parts = new();
    /// <summary>When set, <see cref="Refresh"/> keeps the material it has.</summary>
    public bool StaticVisible { get; set; }

    protected override void OnEnable() => SetUp();

    protected override void Start() => SetUp();

    protected override void Update()
    {
        if (!extraInit)
        {
            extraInit = true;
            SetUp();
        }
        alpha = Visibility(Transform.Position);
        targetAlpha = MathUtil.Lerp(targetAlpha, alpha, Time.DeltaTime * 10f);
        ApplyColour();
        if (lastAlpha <= thresholdLitOrUnlit && thresholdLitOrUnlit < alpha) StartVisibility();
        if (lastAlpha >= thresholdLitOrUnlit && thresholdLitOrUnlit >= alpha) PlaySpriteAnim(AnimNameStartUnlit);
        lastAlpha = alpha;
    }

    /// <summary>This frame's visibility at a point: the nearest light's strength, floored by depth.</summary>
    public float Visibility(Vector3 at)
    {
        var best = float.PositiveInfinity;
        var angle = 360f;
        var noAngles = false;
        foreach (var light in lights)
        {
            if (!Alive(light) || !light.bOn) continue;
            var axis = light.Transform.Right;
            var p = light.Transform.Position - BeamReach * axis;
            var distance = new Vector2(p.X - at.X, p.Y - at.Y).Length();
            if (distance >= best) continue;
            best = distance;
            noAngles = light.dontUseAngles;
            var to = p + angleCalcOffset * axis - new Vector3(at.X, at.Y, 0f);
            angle = to.LengthSquared() > 0f ? MathF.Abs(AngleBetween(axis, Vector3.Normalize(to))) : 0f;
        }
        var a = 0f;
        if (best < maxDistance)
        {
            var s = best <= minDistance ? 1f : 1f - (best - minDistance) / (maxDistance - minDistance);
            a = s;
            if (!noAngles) a = angle > maxAngle ? 0f : s * 0.75f + (1f - angle / maxAngle) * 0.25f;
        }
        var t = MathUtil.Clamp01((at.Y - fullBrightY) / (fullDarkY - fullBrightY));
        return MathUtil.Clamp(a, 1f - t, 1f);
    }

    public void Refresh()
    {
        lights = new List<LightSubmarine>(FindObjectsOfType<LightSubmarine>());
        if (!StaticVisible && GetComponent<Renderer>() is { } r) m = r.Material;
    }

    public void StartVisibility()
    {
        PlaySpriteAnim(AnimNameStartLit);
        if (FXLitUnlit is null) return;
        FXLitUnlit.EmissionEnabled = true;
        Invoke(nameof(StopParticles), 0.3f);
    }

    public void StopVisibility() => PlaySpriteAnim(AnimNameStartUnlit);

    public void PlaySpriteAnim(string clip)
    {
        if (_o_animator is not null && !string.IsNullOrEmpty(clip) && _o_animator.GetClip(clip) is not null) _o_animator.Play(clip);
    }

    [Callable]
    public void StopParticles()
    {
        if (FXLitUnlit is not null) FXLitUnlit.EmissionEnabled = false;
    }

    private void SetUp()
    {
        sprite = GetComponent<SpriteRenderer>();
        if (sprite is not null)
        {
            maxColor = sprite.Color;
            minColor = Dark(maxColor);
        }
        else if (GetComponent<MeshRenderer>() is not null)
        {
            // A plane's tint multiplies its own colours (the glow's light too): full is its own look.
            maxColor = Color.White;
            minColor = Dark(maxColor);
        }
        _o_animator = GetComponent<SpriteAnimator>();
        if (FXLitUnlit is not null) FXLitUnlit.EmissionEnabled = false;
        Refresh();
        CollectParts();
    }

    private static Color Dark(Color c) => new(c.R * 0.1f, c.G * 0.1f, c.B * 0.1f, 1f);

    // A rigged creature is drawn by its parts' sprites; their own colours are its bright look. The rig makes its
    // parts when it loads, so an empty list is looked at again.
    private void CollectParts()
    {
        if (sprite is not null || GetComponent<MeshRenderer>() is not null || _parts.Count > 0) return;
        foreach (var part in GetComponentsInChildren<SpriteRenderer>(true)) _parts.Add((part, part.Color));
    }

    private void ApplyColour()
    {
        var c = Color.Lerp(minColor, maxColor, targetAlpha);
        if (sprite is not null)
        {
            if (changeAlphaOfSprite) c = c.WithAlpha(MathUtil.Lerp(c.A, alpha, Time.DeltaTime * 10f));
            sprite.Color = c;
            return;
        }
        if (m is not null) m.SetColor(LightSubmarine.TintColor, c);
        if (_parts.Count == 0) CollectParts();
        var k = MathUtil.Lerp(0.1f, 1f, targetAlpha);
        foreach (var (part, bright) in _parts)
            if (Alive(part)) part.Color = new Color(bright.R * k, bright.G * k, bright.B * k, part.Color.A);
    }

    private static float AngleBetween(Vector3 a, Vector3 b)
    {
        var dot = MathUtil.Clamp(Vector3.Dot(Vector3.Normalize(a), b), -1f, 1f);
        return MathF.Acos(dot) * MathUtil.Rad2Deg;
    }
}
