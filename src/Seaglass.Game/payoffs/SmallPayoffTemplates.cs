namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Effects;

/// <summary>Finished pictures of the deep, baby and sink puzzles with their controllers, and the baby's mother template.</summary>
public static class SmallPayoffTemplates
{
    public const string Art = "sprites/payoffs/small";
    public const string DeepTextures = Art + "/deep";
    public const string DeepPath = "payoffs/prefab/deep/picture";
    public const string BabyPath = "payoffs/prefab/baby/picture";
    public const string SinkPath = "payoffs/prefab/sink/picture";

    public static void Register(Engine engine)
    {
        var t = engine.Templates;
        if (t.Find(DeepPath) is not null) return;
        t.Register(DeepPath, Deep);
        t.Register(BabyPath, () => Picture("baby payoff").AddComponent<PayoffBabyView>().GameObject);
        t.Register(PayoffBabyView.MotherPath, Mother);
        t.Register(SinkPath, Sink);
    }

    private static GameObject Picture(string name) => new(name);

    public const string MotherRig = "rigs/orca_mother";

    // The mother is the orca puzzle's own drawing (mirrored in its rig, as she swims left), half again the built orca's size.
    public const float MotherScale = 0.44f;

    private static GameObject Mother()
    {
        var go = new GameObject("static parent");
        go.Transform.LocalScale = new Vector3(MotherScale, MotherScale, 1f);
        var bones = go.AddComponent<BoneAnimation>();
        bones.RigPath = MotherRig;
        bones.Play("swim");
        return go;
    }

    private static GameObject Deep()
    {
        var root = Picture("deep payoff");
        // The deep drawings live with the payoff art rather than in a puzzle folder.
        root.AddComponent<PayoffDeepView>().texturepath = DeepTextures;
        return root;
    }

    private static GameObject Sink()
    {
        var root = Picture("sink payoff");
        var water = PayoffSprites.Sprite(Art, Water2DView.WaterObjectName, "water", root.Transform, new Vector3(0f, -300f, 50f), 8f);
        var box = water.AddComponent<BoxCollider>();
        box.Size = new Vector3(200f, 60f, 400f);
        box.IsTrigger = true;
        box.Enabled = false;
        root.AddComponent<PayoffSinkView>();
        return root;
    }
}
