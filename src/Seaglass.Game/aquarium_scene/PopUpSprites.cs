/*
 * Shows and hides a decoration by moving its sprites between a recorded pose and a sunken,
 * invisible one. Awake takes the snapshot in spritesToBlend, and the grow and shrink methods work
 * from it rather than from the current state, so they can be repeated without drift. The instant
 * versions write the end pose directly; the animated ones start one Animate routine per sprite.
 * Direct children without a sprite switch at once in either case.
 */
using System.Collections;
using System.Numerics;

namespace Seaglass.Game.AquariumScene;

using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>
/// A decoration (the reef) that rises out of the ground sprite by sprite and sinks away again. It records every sprite
/// below it when it wakes; shrinking sends each 1000 units down, to scale 0 and transparent, growing brings it back.
/// Children without a sprite are simply shown or hidden.
/// </summary>
public class PopUpSprites : Behaviour
{
    public const float Drop = 1000f;
    public const float Rate = 0.05f;

    public float _speed = 0.05f;
    public float defaultDelay = 1f;
    public List<ScaleData> spritesToBlend = new();

    protected override void Awake()
    {
        // Inactive sprites are included. Positions are recorded in world space, so growing returns
        // the sprites to where they woke even if the parent has moved since.
        spritesToBlend.Clear();
        foreach (var sprite in GetComponentsInChildren<SpriteRenderer>(true))
        {
            spritesToBlend.Add(new ScaleData
            {
                sprite = sprite,
                oldScale = sprite.Transform.LocalScale,
                oldPos = sprite.Transform.Position,
                oldCol = sprite.Color,
            });
        }
    }

    public float GetIncrement() => _speed * Time.TimeScale;

    public void SetNonSpriteChildrenVisible(bool visible)
    {
        // Only direct children are tested; hiding one without its own sprite also hides any
        // sprites beneath it.
        foreach (var child in Transform.Children.ToArray())
            if (child.GameObject.GetComponent<SpriteRenderer>() is null) child.GameObject.SetActive(visible);
    }

    public void SimpleOnOff(bool visible)
    {
        foreach (var child in Transform.Children.ToArray()) child.GameObject.SetActive(visible);
    }

    public void InstantShrink()
    {
        SetNonSpriteChildrenVisible(false);
        foreach (var d in spritesToBlend)
        {
            if (!Alive(d.sprite)) continue;
            d.sprite!.Transform.LocalScale = Vector3.Zero;
            d.sprite.Transform.Position = d.oldPos + new Vector3(0f, -Drop, 0f);
            d.sprite.Color = new Color(0f, 0f, 0f, 0f);
        }
    }

    public void InstantGrow()
    {
        SetNonSpriteChildrenVisible(true);
        foreach (var d in spritesToBlend)
        {
            if (!Alive(d.sprite)) continue;
            d.sprite!.Transform.LocalScale = d.oldScale;
            d.sprite.Transform.Position = d.oldPos;
            d.sprite.Color = d.oldCol;
        }
    }

    public void Shrink()
    {
        SetNonSpriteChildrenVisible(false);
        // Aiming alpha at -1 instead of 0 makes the fade reach zero early: from 1, steps of 5%
        // cross it after about 14 frames, while the sprite is still sinking.
        foreach (var d in spritesToBlend)
            if (Alive(d.sprite)) StartRoutine(Animate(d.sprite!, Vector3.Zero, d.oldPos + new Vector3(0f, -Drop, 0f), new Color(0f, 0f, 0f, -1f)));
    }

    /// <summary>Animated only while the reef reward is new; otherwise the reef is simply there.</summary>
    public void Grow()
    {
        SetNonSpriteChildrenVisible(true);
        // A missing aquarium state counts as not new, so the reef then appears at once.
        if (AquariumSpaw.instance?.GetNewSpawn(AquariumSpaw.PuzzleReef) != true)
        {
            InstantGrow();
            return;
        }
        foreach (var d in spritesToBlend)
            if (Alive(d.sprite)) StartRoutine(Animate(d.sprite!, d.oldScale, d.oldPos, d.oldCol));
    }

    private IEnumerator Animate(SpriteRenderer sprite, Vector3 scale, Vector3 position, Color color)
    {
        // A random wait of up to defaultDelay staggers the sprites, so they do not move as one
        // block.
        yield return new WaitForSeconds(Rng.Cosmetic.Range(0f, defaultDelay));
        var end = new WaitForEndOfFrame();
        while (Alive(sprite))
        {
            var t = sprite.Transform;
            if (Near(t.LocalScale, scale) && Near(t.Position, position) && sprite.Color.A == color.A) yield break;
            // Each frame covers 5% of what is left, so a 1000 unit drop starts with 50, then 47.5.
            // The step depends on frames, not on elapsed time.
            t.LocalScale = Vector3.Lerp(t.LocalScale, scale, Rate);
            t.Position = Vector3.Lerp(t.Position, position, Rate);
            sprite.Color = Color.Lerp(sprite.Color, color, Rate);
            yield return end;
        }
    }

    private static bool Near(Vector3 a, Vector3 b) => (a - b).LengthSquared() < 1e-10f;
}
