namespace Seaglass.Game.Title;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>The intro movie scene "movie": the animated sea film and the loading marker that lives on for the whole run.</summary>
public class MovieScene : SceneDefinition
{
    public const string MarkerName = "loading.marker";
    public const string PlayerName = "movie.player";

    public override string Name => GameScene.INTROMOVIE.id;

    public override int BuildIndex => GameScene.INTROMOVIE.index;

    public override void Build(global::Seaglass.Engine.Scene scene)
    {
        StandInStage.MakeCamera("movie.camera", null, 0f, new Color(0.55f, 0.82f, 0.95f), main: true).CullingMask =
            ~(1 << VisualLoadingObject.DefineAquariumLayer());
        var player = new GameObject(PlayerName);
        var film = player.AddComponent<IntroFilm>();
        var root = player.Transform;
        film.Sun = TitleStage.Sprite("sun", root, new Vector3(360f, 20f, 5f), 1.2f, 0);
        TitleStage.Sprite("wave", root, new Vector3(-440f, -110f, 4f), 2.2f, 1, "wave.back");
        TitleStage.Sprite("wave", root, new Vector3(440f, -110f, 4f), 2.2f, 1, "wave.back2");
        for (var i = 0; i < 3; i++)
        {
            var fish = TitleStage.Sprite("fish", root, new Vector3(i % 2 == 0 ? 760f : -760f, -170f - 60f * i, 3f), 0.9f - 0.15f * i, 3 + i);
            if (i % 2 == 1) fish.Transform.LocalScale *= new Vector3(-1f, 1f, 1f);
            // Drawn facing left: the ones starting at the left are mirrored so all swim forwards.
            film.Fish.Add(fish);
        }
        for (var i = 0; i < 6; i++)
            film.Bubbles.Add(TitleStage.Sprite("bubble", root, new Vector3(-500f + 200f * i, -400f, 2f), 0.8f + 0.1f * (i % 3), 6));
        TitleStage.Sprite("sand", root, new Vector3(0f, -330f, 1f), 3.3f, 7);
        film.Logo = TitleStage.Logo(root, new Vector3(0f, 170f, 0f), 1.2f, 8);
        player.AddComponent<PlayMovie>().Film = film;
        MakeMarker();
    }

    // Created here, after the main context has filed its dispatcher; it then keeps itself across loads.
    private static void MakeMarker()
    {
        var marker = StandInStage.MakeSprite("spinner", null, new Vector3(0f, 0f, 10f), 0.6f);
        marker.GameObject.Name = MarkerName;
        marker.GameObject.Layer = VisualLoadingObject.DefineAquariumLayer();
        marker.Enabled = false;
        marker.GameObject.AddComponent<VisualLoadingObject>();
    }
}
