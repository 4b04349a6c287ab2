/*
 * Checks that deep creatures darken far down and brighten in the submarine's headlight. The test
 * records each sprite's normal red value, holds the creature deep down beside the submarine, and
 * measures it with Brightness. It then toggles the light, holds the creature in the beam and
 * measures again. Brightness covers both ways of drawing, so one set of thresholds serves all
 * three creatures.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Aquarium;

using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;
using Xunit;

/// <summary>The shipped deep creatures go dark in the deep and show in the submarine's beam, whatever draws them.</summary>
public class DeepDarkTests
{
    /// <summary>How bright the creature is drawn: its plane's tint, or its rig parts' colours against their own.</summary>
    private static float Brightness(GameObject creature, Dictionary<SpriteRenderer, float> bright)
    {
        // A creature drawn as a plane is measured by the red of its tint alone and needs no
        // reference values.
        if (creature.GetComponent<MeshRenderer>() is { } plane) return plane.Material.GetColor(LightSubmarine.TintColor).R;
        // Parts without a recorded value are left out, as there is nothing to compare them with.
        var parts = creature.GetComponentsInChildren<SpriteRenderer>(true).Where(p => bright.ContainsKey(p)).ToList();
        Assert.NotEmpty(parts);
        // Each part is compared with its own normal red, so a naturally dark part does not count
        // as unlit: 0.2 now against 0.8 before gives 0.25. The small floor prevents division by
        // zero for parts without red.
        return parts.Average(p => p.Color.R / MathF.Max(bright[p], 1e-3f));
    }

    [Theory]
    [InlineData("dragon")]
    [InlineData("jelly")]
    [InlineData("viperfish")]
    public void InTheDeepACreatureIsDarkUntilTheHeadlightFallsOnIt(string id)
    {
        using var visit = new AquariumVisit();
        visit.Visit();
        visit.Leave();
        AquariumVisit.Earned(AquariumSpaw.PuzzleSub);
        var builder = visit.Visit();
        var creature = builder.CreateAnimal(id)!;
        visit.RunSeconds(0.5f);
        // Must be taken before the creature is moved into the deep, or the darkened colours would
        // become the reference.
        var bright = creature.GetComponentsInChildren<SpriteRenderer>(true).ToDictionary(p => p, p => p.Color.R);
        var sub = builder.SubMarine!;
        sub.Transform.Position = new Vector3(6000f, -12600f, sub.Transform.Position.Z);

        // Puts the creature back before every frame, because it would otherwise swim off. The
        // position is a function so that it can follow a moving submarine, and the creature keeps
        // its own Z.
        void Hold(Func<Vector3> at, float seconds)
        {
            for (var t = 0f; t < seconds; t += 1f / 60f)
            {
                creature.Transform.Position = at() with { Z = creature.Transform.Position.Z };
                visit.Engine.RunFrame();
            }
        }

        // About 3000 to the side of the submarine, with 1.5 seconds for the colours to settle.
        Hold(() => new Vector3(9000f, -12800f, 0f), 1.5f);
        var dark = Brightness(creature, bright);
        Assert.True(dark < 0.25f, $"{id} is drawn at {dark} in the dark deep");

        sub.GetComponent<SubMove>()!.light!.Toggle();
        // 300 beyond the beam point, on its axis.
        Hold(() => sub.Transform.Position - (VisibilityDeepObject.BeamReach + 300f) * sub.Transform.Right, 1.5f);
        var lit = Brightness(creature, bright);
        Assert.True(lit > 0.8f, $"{id} is drawn at {lit} in the beam");
    }
}
