/*
 * Start looks up the mother's template and startPayoff makes her, places her and starts the swim.
 * Start must have run first, since startPayoff does nothing while whalePrefab is null.
 */
namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Sound;

/// <summary>The baby payoff: <see cref="startPayoff"/> brings the mother orca in from the right under "payoff.view"; she calls when she stops.</summary>
public class PayoffBabyView : View
{
    public const string MotherPath = "puzzles/baby/pieces/static parent";
    public const float SwimSeconds = 3f;
    public static readonly Vector2 EntryPoint = new(21046f, -3906f);

    public GameObject? whale;
    /// <summary>
    /// The point where the mother stops, not where she starts: 4880 left of and 2434 below
    /// EntryPoint.
    /// </summary>
    public Vector3 initPos = new(16166f, -6340f, 548f);
    public Template? whalePrefab;

    protected override void Start()
    {
        base.Start();
        whalePrefab = Engine.Current.Templates.Find(MotherPath);
        if (whalePrefab is null) Log.Warning($"# PayoffBabyView: no mother template '{MotherPath}'");
    }

    [Callable]
    public void startPayoff()
    {
        if (whalePrefab is null || Instantiate(whalePrefab) is not { } mother) return;
        whale = mother;
        if (GameObject.Find(InitPayoffCommand.HolderName) is { } holder) mother.Transform.SetParent(holder.Transform, true);
        // Set after the parenting, so it is a world position whatever the holder's own offset. The
        // depth starts at this view's Z and moves to initPos.Z during the swim.
        mother.Transform.Position = new Vector3(EntryPoint.X, EntryPoint.Y, Transform.Position.Z);
        mother.Transform.MoveTo(initPos, SwimSeconds).SetEase(Tweening.DefaultEase)
            .OnComplete(() => new SoundEventData("orcamother", () => { }).Play());
    }
}
