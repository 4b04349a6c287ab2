/*
 * Start loads two particle systems from templates and parents both to this object, so trail and
 * splash travel with it. The owner then calls UpdateMe repeatedly; each call turns the distance
 * moved since the last one into the trail's rate. EnterWater and FinishEnterWater switch the
 * splash on and off. A system whose template was not found stays null, and its calls do nothing.
 */
namespace Seaglass.Game.AquariumScene;

using System.Numerics;
using Seaglass.Engine;

/// <summary>The submarine's bubble trail, whose rate follows the distance moved, and its entry splash.</summary>
public class BubblesSubMotor : Behaviour
{
    public const string TrailTemplate = "aquarium/submarine/subtrail";
    public const string SplashTemplate = "aquarium/submarine/StartSplash";

    public ParticleSystem? bubbles;
    public ParticleSystem? bubblesEnterWater;
    public Vector3 oldPos;

    protected override void Start()
    {
        var size = GetComponent<Renderer>()?.Bounds.Size ?? Vector3.Zero;
        // Without a Renderer the size is zero, leaving just the z shift of +50; a 400 by 200 body
        // puts the trail 140 left and 40 below.
        bubbles = Load(TrailTemplate, Transform.Position - new Vector3(0.35f * size.X, 0.2f * size.Y, -50f));
        oldPos = Transform.Position;
        bubblesEnterWater = Load(SplashTemplate, Transform.Position);
    }

    public void UpdateMe(bool dontBubble)
    {
        var position = Transform.Position;
        if (bubbles is not null) bubbles.EmissionRate = dontBubble ? 0f : 10f * Vector3.Distance(position, oldPos);
        // Stored even while bubbling is suppressed, so the next bubbling call measures one step
        // and not the whole silent stretch.
        oldPos = position;
    }

    public void EnterWater()
    {
        if (bubblesEnterWater is not null) bubblesEnterWater.EmissionRate = 100f;
    }

    public void FinishEnterWater()
    {
        if (bubblesEnterWater is not null) bubblesEnterWater.EmissionRate = 0f;
    }

    private ParticleSystem? Load(string path, Vector3 at)
    {
        if (Engine.Current.Templates.Find(path) is not { } template)
        {
            Log.WarningOnce("sub-particles:" + path, "# BubblesSubMotor: no template \"" + path + "\"");
            return null;
        }
        var instance = Instantiate(template);
        if (instance is null) return null;
        instance.Transform.Position = at;
        instance.Transform.SetParent(Transform, true);
        return instance.GetComponentInChildren<ParticleSystem>(true);
    }
}
