namespace Seaglass.Game.Title;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Effects;
using Seaglass.Game.Input;

/// <summary>The title scene "intro": the title panel with Play and the parents' button, the parents' corner, the year keypad and the privacy notice.</summary>
public class IntroScene : SceneDefinition
{
    public const string ControllerName = "intro.ui";
    public const string TitleMenuName = "title.menu";
    public const string ParentsMenuName = "parents.menu";

    public const string RiddleName = "parents.riddle";
    public const string RiddleButtonName = "parents.swipe";
    public const string GrownupsSignName = "title.grownups.sign";

    /// <summary>The corner waits this far above the title panel, off screen whatever the window's width.</summary>
    public const float CornerOffset = 1100f;

    public override string Name => GameScene.STARTSCREEN.id;

    public override int BuildIndex => GameScene.STARTSCREEN.index;

    public override void Build(global::Seaglass.Engine.Scene scene)
    {
        ParentsCornerPages.RegisterTemplates(Engine.Current);
        StandInStage.MakeCamera("intro.camera", null, 0f, new Color(0.55f, 0.82f, 0.95f), main: true).CullingMask =
            ~(1 << VisualLoadingObject.DefineAquariumLayer());
        var ui = new GameObject(ControllerName);
        var handler = ui.AddComponent<ZelvoUIHandler>();
        var gate = ui.AddComponent<ZelvoAgeGateHandler>();
        var controller = ui.AddComponent<IntroUIController>();
        var back = ui.AddComponent<AndroidBackButtonBehaviour>();
        controller.BackButton = back;

        var title = BuildTitle(ui.Transform, controller);
        controller.titleMenu = title;
        controller.parentsMenu = ParentsCornerBuilder.Build(ui.Transform, controller, gate, title.Transform.Position + new Vector3(0f, CornerOffset, -20f));
        BuildRiddle(ui, controller);
        controller.lockView = KeypadBuilder.Build(ui.Transform);
        KeypadBuilder.RegisterTemplate(Engine.Current);
        PrivacyNoticeBuilder.Build(ui.Transform, handler);
        PromotionBuilder.Build(ui, ui.Transform, handler, gate);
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
        var sun = TitleStage.Sprite("sun", t, new Vector3(470f, 230f, 8f), 1f, 0).GameObject;
        sun.AddComponent<EdgeAnchor>().inset = 85f;
        TitleStage.Sprite("wave", t, new Vector3(-440f, -300f, 6f), 2.2f, 2, "wave.left");
        TitleStage.Sprite("wave", t, new Vector3(440f, -300f, 6f), 2.2f, 2, "wave.right");
        // Wide enough for a 21:9 window.
        TitleStage.Sprite("sand", t, new Vector3(0f, -340f, 5f), 3.3f, 4).Transform.LocalScale = new Vector3(4.8f, 3.3f, 1f);
        var fish = TitleStage.Sprite("fish", t, new Vector3(-420f, -250f, 4f), 0.8f, 5, "title.fish").GameObject.AddComponent<EdgeAnchor>();
        fish.side = -1;
        fish.inset = 150f;
        var logo = TitleStage.Logo(t, new Vector3(0f, 140f, 2f), 1.2f, 6);
        var play = TitleStage.Button(IntroUIController.PlayButtonName, "play", t, new Vector3(0f, -110f, 1f), 1f, 7, () => controller.Play());
        controller.playButton = play.GameObject;
        var parents = TitleStage.Button(IntroUIController.ParentsButtonName, "parents", t, new Vector3(560f, -265f, 1f), 0.8f, 7, controller.PresentParentsView);
        parents.GameObject.AddComponent<EdgeAnchor>().inset = 70f;
        controller.parentsButton = parents.GameObject;
        TitleScreenFit.Attach(logo.GameObject, play.GameObject, parents.GameObject);
        TitleScreenFit.FitShape(t, logo.GameObject, sun);
        TitleMotion.Attach(controller, t);
        // The riddle road: a two-finger swipe, or a right-button drag with a mouse.
        TitleStage.Button(RiddleButtonName, "swipe", parents.Transform, new Vector3(-140f, 0f, 0f), 1f, 7, controller.PresentParentsRiddle);
        // Ink on a light sign: the water behind the buttons is too dark and too light for either ink or white.
        TitleStage.Sprite("sign", parents.Transform, new Vector3(-70f, 84f, 0.5f), 1f, 8, GrownupsSignName);
        var grownups = TitleStage.Label("title.grownups", parents.Transform, new Vector3(-70f, 84f, 0f), 26f, TitleStage.Ink, 9);
        grownups.GameObject.AddComponent<LocalizedLabel>().key = "title.grownups";
        return title;
    }

    private static void BuildRiddle(GameObject ui, IntroUIController controller)
    {
        var cover = TitleStage.Sprite("shade", ui.Transform, new Vector3(0f, 0f, -40f), 1f, 60, "parents.riddle.cover");
        cover.Transform.LocalScale = new Vector3(40f, 10f, 1f);
        controller.belowParentsRiddleCover = cover.GameObject.AddComponent<FadeInPlane>();
        cover.GameObject.SetActive(false);

        var holder = new GameObject(RiddleName);
        holder.Transform.SetParent(ui.Transform, false);
        holder.Transform.LocalPosition = new Vector3(0f, 0f, -50f);
        var backgroundObject = new GameObject("parents.riddle.background");
        backgroundObject.Transform.SetParent(holder.Transform, false);
        backgroundObject.Transform.LocalPosition = new Vector3(0f, -40f, 1f);
        var background = backgroundObject.AddComponent<SpriteRenderer>();
        background.SortingOrder = 61;
        var collection = Resources.Load<SpriteCollection>(ParentsRiddle.SpritePath);
        if (collection is not null) background.SetSprite(collection, ParentsRiddle.Background);
        var arrow = holder.AddComponent<SpriteRenderer>();
        arrow.SortingOrder = 62;
        var riddle = holder.AddComponent<ParentsRiddle>();
        riddle.target = ui;
        riddle.backgroundSprite = background;
        riddle.LocalizedCollections.Add(new LocalizedCollection(SystemLanguage.English, collection));
        // The direction, and under it how to answer with a mouse.
        riddle.caption = TitleStage.Label("", holder.Transform, new Vector3(0f, -105f, 0f), 22f, TitleStage.Ink, 63, 520f);
        var gestures = holder.AddComponent<TouchGestures>();
        holder.AddComponent<ModalLayer>();
        gestures.receivers.Add(riddle);
        gestures.trackingMask = GestureType.Swipe | GestureType.DoubleSwipe | GestureType.TrippleSwipe | GestureType.Pinch;
        controller.parentsRiddle = holder;
        holder.SetActive(false);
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
