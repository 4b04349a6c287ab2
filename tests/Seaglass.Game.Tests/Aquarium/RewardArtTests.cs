namespace Seaglass.Game.Tests.Aquarium;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Creatures;
using Xunit;

/// <summary>The creatures a child builds in a puzzle swim in the shipped aquarium in that puzzle's own drawings.</summary>
public class RewardArtTests
{
    /// <summary>Every drawing the creature's body shows: sprite collections of its rig parts, the textures of its planes.</summary>
    private static List<string> ArtOf(GameObject body)
    {
        var art = new List<string>();
        foreach (var sprite in body.GetComponentsInChildren<SpriteRenderer>(true))
            if (sprite.Sprite?.Collection is { } c) art.Add(c.Path.Replace('\\', '/'));
        foreach (var mesh in body.GetComponentsInChildren<MeshRenderer>(true))
            if (mesh.Material.MainTexture is Texture2D { SvgPath: { } svg }) art.Add(svg.Replace('\\', '/'));
        return art;
    }

    [Theory]
    [InlineData(Fishes.Orca, "puzzles/orca/")]
    [InlineData(Fishes.Shark, "puzzles/herring/")]
    [InlineData(Fishes.Angler, "puzzles/herring/")]
    [InlineData(Fishes.Viper, "puzzles/herring/")]
    [InlineData(Fishes.Lantern, "puzzles/herring/")]
    [InlineData(Fishes.Parrotfish, "puzzles/reef/")]
    [InlineData(Fishes.Puffer, "puzzles/reef/")]
    [InlineData(Fishes.Seahorse, "puzzles/reef/")]
    [InlineData(Fishes.Ray, "puzzles/reef/")]
    [InlineData(Fishes.Lion, "puzzles/reef/")]
    [InlineData(Fishes.Angel4, "puzzles/reef/")]
    [InlineData(Fishes.Butterfly1, "puzzles/reef/")]
    [InlineData(Fishes.Butterfly3, "puzzles/reef/")]
    [InlineData(Fishes.Clown, "puzzles/reef/")]
    public void ARewardCreatureIsDrawnWithItsPuzzlesPicture(string id, string puzzleArt)
    {
        using var visit = new AquariumVisit();
        var body = visit.Visit().CreateAnimal(id)!;
        visit.RunSeconds(0.2f);

        var art = ArtOf(body);
        Assert.NotEmpty(art);
        Assert.All(art, a => Assert.Contains(puzzleArt, a));
        // Puzzle drawings face right; a plane turns its texture so the fish faces left as it swims.
        if (body.GetComponent<MeshFilter>()?.SharedMesh is { } mesh)
        {
            var left = Enumerable.Range(0, mesh.VertexCount).MinBy(i => mesh.Vertices[i].X);
            Assert.True(mesh.Uv[left].X > 0.5f, $"{id} faces right");
        }
    }

    [Fact]
    public void TheOctopusIsTheOctopusPicturesOwnOrangeOctopus()
    {
        using var visit = new AquariumVisit();
        visit.Visit();
        var octopus = EngineObject.FindObjectOfType<Octopus>()!;
        visit.RunSeconds(0.2f);

        var art = ArtOf(octopus.GameObject);
        Assert.True(art.Count >= 9, "the octopus lost parts: " + string.Join(", ", art));
        Assert.All(art, a => Assert.StartsWith("puzzles/octopus/", a));
    }
}
