/*
 * Init sets the state and, with an overlay, builds the beam; Toggle later flips the state. Both
 * only set a target strength in reachAlpha. The owner must keep calling UpdateMe, which eases the
 * beam's tint towards that target and makes the beam follow the vehicle. Without an overlay there
 * is no beam, but bOn still works for its readers.
 */
namespace Seaglass.Game.AquariumScene;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Sound;

/// <summary>
/// A headlight for the deep creatures: with an overlay, a beam plane one vehicle length ahead of the nose whose
/// strength eases towards on or off, plus an optional glow object shown while on. Deep objects read
/// <see cref="bOn"/> and, unless <see cref="dontUseAngles"/>, the angle off the light's x axis.
/// </summary>
public class LightSubmarine : Behaviour
{
    public const string BeamMaterial = "materials/subLight";
    public const string BeamTexture = "aquarium/submarine/lightSubmarine";
    public const string FogTexture = "aquarium/fogNoise";
    public const string TintColor = "_TintColor";

    public GameObject? glow;
    public bool dontUseAngles;
    public Transform? beamMover;
    public GameObject? lightBeam;
    public bool bOn;
    public float newGoal;
    public Vector3 velPosDump;
    public Vector3 velRotDump;
    public float reachAlpha;
    public Material? beamMaterial;
    public bool needsOverlay = true;

    protected override void Start() => RefreshDeepObjects();

    public void Init(bool overlay, bool on)
    {
        needsOverlay = overlay;
        if (overlay) BuildBeam();
        RefreshDeepObjects();
        bOn = on;
        reachAlpha = on ? 1f : 0f;
        if (glow?.GetComponentInChildren<Renderer>(true) is { } r) r.Enabled = false;
    }

    public void Toggle()
    {
        SoundSubmarine.PlaySound("sublight", null, 0.3f);
        bOn = !bOn;
        if (glow?.GetComponentInChildren<Renderer>(true) is { } r) r.Enabled = bOn;
        reachAlpha = bOn ? 1f : 0f;
    }

    public bool IsShining() => bOn;

    /// <summary>
    /// Changes the beam's target without touching bOn; the next Toggle overwrites it.
    /// </summary>
    public void SetReachAlpha(float alpha) => reachAlpha = alpha;

    public void UpdateMe()
    {
        if (!needsOverlay) return;
        ReachAlpha();
        if (!Alive(beamMover)) return;
        beamMover!.Position = Transform.Position;
        // Each call halves the remaining turn, so the beam trails the vehicle: 40 degrees off
        // becomes 20, then 10.
        beamMover.Rotation = Quaternion.Slerp(beamMover.Rotation, Transform.Rotation, 0.5f);
    }

    public void ReachAlpha()
    {
        if (beamMaterial is null) return;
        var c = beamMaterial.GetColor(TintColor);
        // Each call covers a tenth of the gap: from 0 towards 1 it gives 0.1, 0.19, 0.271. The
        // fade's speed therefore depends on how often UpdateMe is called.
        beamMaterial.SetColor(TintColor, c.WithAlpha(MathUtil.Lerp(c.A, reachAlpha, 0.1f)));
    }

    protected override void OnDisable()
    {
        // The mover is not a child of the vehicle, so it has to be destroyed here; the beam plane
        // is its child.
        if (Alive(beamMover)) Destroy(beamMover!.GameObject);
    }

    private static void RefreshDeepObjects()
    {
        foreach (var deep in FindObjectsOfType<VisibilityDeepObject>()) deep.Refresh();
    }

    private void BuildBeam()
    {
        lightBeam = MeshTools.makePlane(1600f, 400f, 1, 1);
        if (lightBeam is null) return;
        lightBeam.Name = "LightBeam";
        lightBeam.Layer = aquariumController.AquariumLayer;
        beamMover = new GameObject("LightBemaMover").Transform;
        var size = GetComponent<Renderer>()?.Bounds.Size ?? Vector3.Zero;
        lightBeam.Transform.SetParent(beamMover, false);
        // The offset is local to the mover, so turning the mover swings the beam around the
        // vehicle's position.
        lightBeam.Transform.LocalPosition = new Vector3(-size.X, -0.01f * size.Y, -100f);
        // A new material built from the loaded one, so fading this beam does not change the loaded
        // one's tint.
        beamMaterial = new Material(AquariumMaterials.Load(BeamMaterial)) { Name = BeamMaterial };
        beamMaterial.SetColor("_GlowColor", new Color(1f, 1f, 1f, 0.5f));
        // Starts fully transparent, so a light that begins on fades in through ReachAlpha.
        beamMaterial.SetColor(TintColor, new Color(1f, 1f, 1f, 0f));
        var path = RetinaUtil.IsHD() ? BeamTexture.Replace("/submarine/", "/submarine@2x/") : BeamTexture;
        // If the HD folder has no such texture, the plain one is used.
        var light = Resources.Load<Texture2D>(AquariumMaterials.SpriteRoot + path) ?? Resources.Load<Texture2D>(AquariumMaterials.SpriteRoot + BeamTexture);
        beamMaterial.SetTexture("_LightTex", light);
        beamMaterial.MainTexture = Resources.Load<Texture2D>(AquariumMaterials.SpriteRoot + FogTexture);
        if (lightBeam.GetComponent<MeshRenderer>() is { } r) r.Material = beamMaterial;
    }
}
