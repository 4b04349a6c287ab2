namespace Seaglass.Game.Title;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>The title scene "intro", first version: a big title and a Play button that asks for the aquarium.</summary>
public class IntroScene : SceneDefinition
{
    public const string PlayButtonName = "title.play";

    public override string Name => GameScene.STARTSCREEN.id;

    public override int BuildIndex => GameScene.STARTSCREEN.index;

    public override void Build(global::Seaglass.Engine.Scene scene)
    {
        StandInStage.MakeCamera("intro.camera", null, 0f, new Color(0.16f, 0.55f, 0.7f), main: true);
        var title = new GameObject("intro.title");
        StandInStage.MakeLabel("Title screen", title.Transform, new Vector3(0f, 150f, 0f), new Color(1f, 0.93f, 0.7f));
        StandInStage.MakeSprite("fish", title.Transform, new Vector3(0f, -90f, 0f), 1.2f);
        var play = title.AddComponent<TitlePlayStandIn>();
        var button = StandInStage.MakeButton(PlayButtonName, "Play", title.Transform);
        button.OnClick.AddListener(play.Play);
#if DEBUG
        FlowDemo.Attach(title, button.Click);
#endif
    }
}
