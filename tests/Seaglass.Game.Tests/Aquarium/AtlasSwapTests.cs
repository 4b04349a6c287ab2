/*
 * Checks that the screen size picks the atlas scale for bone-animated creatures: 1280x720 must
 * give 1 and 1600x900 must give 2. Each case makes a turtle and a shark, then follows the scale
 * from BoneAnimation down to the renderer of each rig part.
 */
namespace Seaglass.Game.Tests.Aquarium;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Creatures;
using Xunit;

public class AtlasSwapTests
{
    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(1600, 900, 2)]
    public void ABoneAnimatedCreatureDrawsFromTheAtlasOfTheScreensDefinition(int width, int height, int atlas)
    {
        using var visit = new AquariumVisit(width: width, height: height);
        var builder = visit.Visit();
        foreach (var id in new[] { Fishes.Turtle, Fishes.Shark })
        {
            var creature = builder.CreateAnimal(id)!;
            Assert.NotNull(creature.GetComponent<AtlasResolutionSwap>());
            Assert.Equal(atlas, creature.GetComponent<BoneAnimation>()!.AtlasScale);
            // Every part of the rig is drawn from that set.
            var parts = creature.GetComponent<RigPose>()!.Parts;
            // Assert.All passes on an empty list, so a rig without parts has to be ruled out
            // first.
            Assert.NotEmpty(parts);
            Assert.All(parts, p => Assert.Equal(atlas, ((SpriteRigVisual)p.Visual!).Renderer.RasterScale));
        }
    }
}
