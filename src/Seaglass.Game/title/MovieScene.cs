namespace Seaglass.Game.Title;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>The intro movie scene "movie": a stand-in film and the loading marker that lives on for the whole run.</summary>
public class MovieScene : SceneDefinition
{
    public const string MarkerName = "loading.marker";

    public override string Name => GameScene.INTROMOVIE.id;

    public override int BuildIndex => GameScene.INTROMOVIE.index;

    public override void Build(global::Seaglass.Engine.Scene scene)
    {
        StandInStage.MakeCamera("movie.camera", null, 0f, new Color(0.02f, 0.05f, 0.1f), main: true);
        var film = new GameObject("movie.player");
        film.AddComponent<IntroMovieStandIn>();
        StandInStage.MakeLabel("Intro movie", film.Transform, new Vector3(0f, 140f, 0f), new Color(0.75f, 0.88f, 1f));
        var fish = StandInStage.MakeSprite("fish", film.Transform, new Vector3(-120f, -110f, 0f), 1.2f);
        fish.GameObject.AddComponent<SwimAcross>();
        MakeMarker();
    }

    // Created here, after the main context has filed its dispatcher; it then keeps itself across loads.
    private static void MakeMarker()
    {
        var marker = StandInStage.MakeSprite("spinner", null, new Vector3(0f, 0f, 10f), 0.6f);
        marker.GameObject.Name = MarkerName;
        marker.Enabled = false;
        marker.GameObject.AddComponent<VisualLoadingObject>();
    }
}
