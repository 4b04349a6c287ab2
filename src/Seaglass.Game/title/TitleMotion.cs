using System.Numerics;

namespace Seaglass.Game.Title;

using Seaglass.Engine;
using Seaglass.Game.Effects;

/// <summary>
/// The title's idle motion: the logo drops onto its place, the sun breathes, the sand slides up, the fish wobbles and
/// its bubbles rise and fade. The moving parts hear "SceneWillEnd" when Play is pressed and stop where they are.
/// </summary>
public static class TitleMotion
{
    public const string LogoPlaceName = "title.logo.place";
    public const string BubbleName = "title.bubble";
    public static readonly Vector3 LogoDrop = new(0f, 520f, 0f);
    public static readonly Vector3 SandSlide = new(0f, -260f, 0f);
    public static readonly Vector3 BubbleRise = new(0f, 70f, 0f);

    public static void Attach(IntroUIController controller, Transform title)
    {
        var logo = title.Find("title.logo")!;
        var place = new GameObject(LogoPlaceName);
        place.Transform.SetParent(title, false);
        place.Transform.LocalPosition = logo.LocalPosition;
        logo.LocalPosition += LogoDrop;
        var drop = logo.GameObject.AddComponent<DropAndBounce>();
        (drop.target, drop.duration, drop.delay) = (place.Transform, 0.9f, 0.2f);

        var sun = title.Find("sun")!.GameObject;
        sun.AddComponent<Bounce>();

        // The slide takes its start when it wakes, so it wakes with the object, once its fields are set.
        var sand = title.Find("sand")!.GameObject;
        sand.SetActive(false);
        var slide = sand.AddComponent<MoveTransform>();
        (slide.LocalStartPosition, slide.duration) = (sand.Transform.LocalPosition + SandSlide, 0.8f);
        sand.SetActive(true);

        var fish = title.Find("title.fish")!;
        // Wobble works at unit scale, so the fish's size goes on its sprite.
        var size = fish.LocalScale.X;
        fish.LocalScale = Vector3.One;
        fish.GetComponent<SpriteRenderer>()!.Scale = new Vector2(size, size);
        fish.GameObject.AddComponent<Wobble>();

        controller.notifyOnSceneEnd.Add(logo.GameObject);
        controller.notifyOnSceneEnd.Add(sun);
        for (var i = 0; i < 3; i++)
        {
            var bubble = TitleStage.Sprite("bubble", fish, new Vector3(-70f - 10f * i, 20f, -1f), 0.5f + 0.15f * i, 6, BubbleName);
            var rise = bubble.GameObject.AddComponent<MoveAndFade>();
            (rise.to, rise.delay) = (BubbleRise, 0.6f + 1.1f * i);
            controller.notifyOnSceneEnd.Add(bubble.GameObject);
        }
    }
}
