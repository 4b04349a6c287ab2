/*
 * Builds the waiting scene in code: Build makes the camera, the handler object with the spinner
 * parented to it, and a separate object carrying EmptySceneLoad. Name and build index are read
 * from the registry record, so the two cannot drift apart.
 */
namespace Seaglass.Game.Core;

using System.Numerics;
using Seaglass.Engine;

/// <summary>The interim loading scene "interrim": a camera and the handler with its spinner below it, enabled before it.</summary>
public class InterrimScene : SceneDefinition
{
    public const string HandlerName = "interrim.handler";
    public const string SpinnerName = "interrim.spinner";
    public const string CleanUpName = "interrim.cleanUp";

    public override string Name => GameScene.INTERRIM.id;

    public override int BuildIndex => GameScene.INTERRIM.index;

    public override void Build(global::Seaglass.Engine.Scene scene)
    {
        StandInStage.MakeCamera("interrim.camera", null, 0f, new Color(0.05f, 0.16f, 0.27f), main: true);
        var handler = new GameObject(HandlerName);
        handler.AddComponent<InterrimLoadingHandler>();
        var spinner = StandInStage.MakeSprite("spinner", handler.Transform, Vector3.Zero, 1.4f);
        spinner.GameObject.Name = SpinnerName;
        // The spinner starts fully transparent, because the handler sends its load event only once
        // the fade-in is done.
        spinner.Color = Color.White.WithAlpha(0f);
        spinner.GameObject.AddComponent<loadingRotate>();
        new GameObject(CleanUpName).AddComponent<EmptySceneLoad>();
    }
}
