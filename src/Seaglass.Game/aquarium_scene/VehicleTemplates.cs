namespace Seaglass.Game.AquariumScene;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Effects;
using Seaglass.Game.Input;
using Seaglass.Game.Title;

/// <summary>
/// The object templates of the vehicles and hints: the boat with its puffs, the submarine's glow and particles, the
/// swipe-up arrow, the hint circle and the clear-aquarium dialog. Registering twice keeps the first registration.
/// </summary>
public static class VehicleTemplates
{
    public const string Art = "sprites/aquarium/vehicles";
    public const string BubbleTemplate = "aquarium/boatBubble";
    public const string HintTemplate = "aquarium/hintMarker";
    public const string ImpactTemplate = "aquarium/submarine/UnderwaterBubblesImpact";

    /// <summary>The hull's width and height: its touch box and what the water lifts.</summary>
    public static readonly Vector3 BoatSize = new(560f, 260f, 0f);

    /// <summary>How far the ship's drawing sits above the body's middle, and the height of its deck above that middle.</summary>
    public const float HullLift = 70f;
    public const float DeckY = HullLift - 60f;
    public const float CrewScale = 0.55f;

    public static void Register(Engine engine)
    {
        Add(engine, aquariumController.BoatTemplate, BuildBoat);
        Add(engine, Boat.SmokeTemplate, () => Puff("smokeBoat", "puff", Color.White, 4000f));
        Add(engine, BubbleTemplate, () => Puff("bubbleBoat", "bubble", new Color(0.8f, 0.95f, 1f, 0.9f), 2350f));
        Add(engine, SwipeUpIndicator.TemplatePath, () => WithSprite("SwipeUpIndicator", "arrow", 1f).AddComponent<SwipeUpIndicator>().GameObject);
        Add(engine, CircleHint.SpritePrefab, () => WithSprite("Circle", "circle", 1f));
        // A reef marker carries a smaller circle in front of it, a ring in a ring; both go when the marker does.
        Add(engine, HintTemplate, () => WithSprite("hint", "circle", 1.6f).AddComponent<CircleHint>().GameObject);
        Add(engine, aquariumController.SubLightTemplate, () => WithSprite("sublight", "glow", 3f));
        Add(engine, BubblesSubMotor.TrailTemplate, () => Particles("subtrail", 0f, 1.2f, 60f, 30f, new Color(0.85f, 0.95f, 1f, 0.8f), -60f));
        Add(engine, BubblesSubMotor.SplashTemplate, () => Particles("StartSplash", 0f, 0.8f, 400f, 40f, new Color(1f, 1f, 1f, 0.9f), 80f));
        Add(engine, ZelvoClearAlertView.TemplatePath, BuildAlert);
        // Wind's emission is driven by the owner; the submarine's impact is a burst template that starts idle.
        Add(engine, Wind.TemplatePath, () => Particles("wind", 0f, 1.5f, 120f, 18f, new Color(1f, 1f, 1f, 0.5f), 0f));
        Add(engine, ImpactTemplate, () => Particles("UnderwaterBubblesImpact", 0f, 1f, 150f, 26f, new Color(0.85f, 0.95f, 1f, 0.8f), -40f));
    }

    private static void Add(Engine engine, string path, Func<GameObject> build)
    {
        if (engine.Templates.Find(path) is null) engine.Templates.Register(path, build);
    }

    private static GameObject WithSprite(string name, string sprite, float scale, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, false);
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var r = go.AddComponent<SpriteRenderer>();
        if (Resources.Load<SpriteCollection>(Art) is { } art) r.SetSprite(art, sprite);
        return go;
    }

    /// <summary>
    /// Boat (body: collider, rigid body, floating marker and anchor) / visual (rides the waves) / hull pivot (faces
    /// the heading) / hull, deck / crew (the deck's z is the world's up, so the crew's hop along its own up raises its
    /// local z), engine at the stern with its exhaust.
    /// </summary>
    private static GameObject BuildBoat()
    {
        var boat = new GameObject("boat");
        boat.AddComponent<BoxCollider>().Size = new Vector3(BoatSize.X, BoatSize.Y, 200f);
        boat.AddComponent<Rigidbody>().Drag = 1f;
        boat.AddComponent<InputDetectable>();
        boat.AddComponent<FloatingObject>().floatingArea = BoatSize;
        boat.AddComponent<RotateOnWater>().maxAngle = 4f;
        var visual = new GameObject("visual");
        visual.Transform.SetParent(boat.Transform, false);
        visual.AddComponent<VisualFloater>();
        var pivot = new GameObject("hullPivot");
        pivot.Transform.SetParent(visual.Transform, false);
        pivot.AddComponent<BoatSwitchDirections>().SetDir(1f);
        // The ship's drawing is taller above its waterline than below; the waterline rides at the body's middle.
        pivot.Transform.LocalPosition = new Vector3(0f, HullLift, 0f);
        WithSprite("hull", "boat", 1f, pivot.Transform).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var deck = new GameObject("deck");
        deck.Transform.SetParent(visual.Transform, false);
        deck.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var crew = WithSprite("crew", "crew", CrewScale, deck.Transform);
        crew.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        crew.Transform.LocalPosition = new Vector3(40f, 0f, DeckY + 80f * CrewScale);
        var hop = crew.AddComponent<BoatCrewJump>();
        var engine = WithSprite("engine", "motor", 1.2f, visual.Transform);
        engine.Transform.LocalPosition = new Vector3(-300f, HullLift - 234f, -5f);
        engine.AddComponent<BoxCollider>().Size = new Vector3(90f, 120f, 100f);
        var motor = engine.AddComponent<BoatEngineActivate>();
        var exhaust = Particles("exhaust", 0f, 0.6f, 200f, 24f, new Color(1f, 1f, 1f, 0.8f), 0f);
        exhaust.Transform.SetParent(engine.Transform, false);
        exhaust.GetComponent<ParticleSystem>()!.EmissionRate = 40f;
        motor.particles.Add(new ParticleData { p = exhaust.GetComponent<ParticleSystem>() });
        var b = boat.AddComponent<Boat>();
        b.boatEngine = motor;
        b.bubbleTemplate = Engine.Current.Templates.Find(BubbleTemplate);
        hop.boat = b;
        boat.AddComponent<FloatingAnchor>();
        return boat;
    }

    private static GameObject Puff(string name, string sprite, Color colour, float destroyAtY)
    {
        var go = WithSprite(name, sprite, 1f);
        go.GetComponent<SpriteRenderer>()!.Color = colour;
        var view = go.AddComponent<SmokeView>();
        view.RegisterWithContext = false;
        view.destroyAtY = destroyAtY;
        view.modifyLocationOverTime = new Vector3(0f, 4f, 0f);
        return go;
    }

    /// <summary>A looping emitter whose particles fade out over their life.</summary>
    internal static GameObject Particles(string name, float rate, float life, float speed, float size, Color colour, float gravity)
    {
        var go = new GameObject(name);
        var p = go.AddComponent<ParticleSystem>();
        p.Loop = true;
        p.EmissionRate = rate;
        p.StartLifetime = life;
        p.StartSpeed = speed;
        p.StartSize = size;
        p.StartColor = colour;
        p.ColorOverLifetimeEnd = colour.WithAlpha(0f);
        p.GravityModifier = gravity;
        go.AddComponent<ParticleSystemRenderer>();
        return go;
    }

    /// <summary>
    /// The alert is shown with its root at scale 20 by the creature tray, so its
    /// picture and buttons are built at a tenth of their drawn size; the grow-in starts when the tray enables it.
    /// </summary>
    private static GameObject BuildAlert()
    {
        const float shown = 20f, drawn = 2f, inner = drawn / shown;
        var go = WithSprite("ClearZelvoAlert", "alert", shown);
        go.GetComponent<SpriteRenderer>()!.Scale = new Vector2(inner);
        go.AddComponent<ZelvoClearAlertView>();
        go.AddComponent<ModalLayer>();
        go.AddComponent<PopupDialogAnimations>().Enabled = false;
        Button(go.Transform, ZelvoClearAlertView.ConfirmButton, "yes", -90f, inner);
        Button(go.Transform, ZelvoClearAlertView.DismissButton, "no", 90f, inner);
        return go;
    }

    private static void Button(Transform parent, string name, string sprite, float x, float scale)
    {
        var button = WithSprite(name, sprite, scale, parent);
        button.Transform.LocalPosition = new Vector3(x * scale, -40f * scale, -1f);
        button.AddComponent<BoxCollider>().Size = new Vector3(120f, 120f, 10f);
        button.AddComponent<InputDetectable>();
    }
}
