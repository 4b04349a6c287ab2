namespace Seaglass.Game.Title;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Effects;

/// <summary>The title scene "intro": the title panel with Play and the parents' button, the parents' corner, the year keypad and the privacy notice.</summary>
public class IntroScene : SceneDefinition
{
    public const string ControllerName = "intro.ui";
    public const string TitleMenuName = "title.menu";
    public const string ParentsMenuName = "parents.menu";

    /// <summary>The corner waits this far right of the title panel, off screen.</summary>
    public const float CornerOffset = 1400f;

    public override string Name => GameScene.STARTSCREEN.id;

    public override int BuildIndex => GameScene.STARTSCREEN.index;

    public override void Build(global::Seaglass.Engine.Scene scene)
    {
        ParentsCornerPages.RegisterTemplates(Engine.Current);
        StandInStage.MakeCamera("intro.camera", null, 0f, new Color(0.55f, 0.82f, 0.95f), main: true).CullingMask =
            ~(1 << VisualLoadingObject.DefineAquariumLayer());
        var ui = new GameObject(ControllerName);
        var handler = ui.AddComponent<ZelvoUIHandler>();
        ui.AddComponent<ZelvoAgeGateHandler>();
        ui.AddComponent<PromotionStandIn>().uiHandler = handler;
        var controller = ui.AddComponent<IntroUIController>();
        var back = ui.AddComponent<AndroidBackButtonBehaviour>();
        controller.BackButton = back;

        var title = BuildTitle(ui.Transform, controller);
        controller.titleMenu = title;
        controller.parentsMenu = ParentsCornerBuilder.Build(ui.Transform, controller, title.Transform.Position + new Vector3(CornerOffset, 0f, -20f));
        KeypadBuilder.Build(ui.Transform);
        PrivacyNoticeBuilder.Build(ui.Transform, handler);
        BuildDolphin(ui.Transform);
#if DEBUG
        FlowDemo.Attach(ui, controller.Play);
        TitleDemo.Attach(ui, controller);
#endif
    }

    private static GameObject BuildTitle(Transform parent, IntroUIController controller)
    {
        var title = new GameObject(TitleMenuName);
        title.Transform.SetParent(parent, false);
        var t = title.Transform;
        TitleStage.Sprite("sun", t, new Vector3(470f, 230f, 8f), 1f, 0);
        TitleStage.Sprite("wave", t, new Vector3(-440f, -300f, 6f), 2.2f, 2, "wave.left");
        TitleStage.Sprite("wave", t, new Vector3(440f, -300f, 6f), 2.2f, 2, "wave.right");
        TitleStage.Sprite("sand", t, new Vector3(0f, -340f, 5f), 3.3f, 4);
        TitleStage.Sprite("fish", t, new Vector3(-420f, -250f, 4f), 0.8f, 5, "title.fish");
        TitleStage.Logo(t, new Vector3(0f, 140f, 2f), 1.2f, 6);
        var play = TitleStage.Button(IntroUIController.PlayButtonName, "play", t, new Vector3(0f, -110f, 1f), 1f, 7, () => controller.Play());
        controller.playButton = play.GameObject;
        var parents = TitleStage.Button(IntroUIController.ParentsButtonName, "parents", t, new Vector3(560f, -290f, 1f), 0.8f, 7, controller.PresentParentsView);
        controller.parentsButton = parents.GameObject;
        TitleStage.Label("Grown-ups", parents.Transform, new Vector3(0f, 78f, 0f), 24f, TitleStage.Ink, 8);
        return title;
    }

    private static void BuildDolphin(Transform parent)
    {
        var holder = new GameObject("intro.dolphin");
        holder.Transform.SetParent(parent, false);
        holder.Transform.LocalPosition = new Vector3(-600f, -240f, 7f);
        holder.Transform.LocalScale = new Vector3(IntroDolphinController.Facing, IntroDolphinController.Facing, 1f);
        TitleStage.Sprite("dolphin", holder.Transform, Vector3.Zero, 3f, 1);
        holder.AddComponent<IntroDolphinController>();
    }
}
