/*
 * Checks how facts are read from XML and handed out, and that the shipped facts have their picture
 * and voice entries. Most tests parse a text with FromText while a headless engine collects the
 * log lines. The facts land in lists by zone, and the tests set each fact's Used flag themselves
 * to see what the service still offers. The last test loads the real content through the shared
 * Instance instead.
 */
namespace Seaglass.Game.Tests.Trays;

using Seaglass.Engine;
using Seaglass.Game.Sound;
using Seaglass.Game.Trays;

public class FactsServiceTests
{
    /// <summary>
    /// Four entries are valid: 1 in Beach, 8 and 9 in Reef and 3 in Deep. Two Beach entries are
    /// broken and the Zelvo zone is left out on purpose; the tests below rely on exactly this mix.
    /// </summary>
    private const string File = """
        <?xml version="1.0"?>
        <Facts>
          <Beach>
            <Fact ImageID="1" XPos="0" YPos="0">Crabs walk sideways.</Fact>
            <Fact ImageID="2" XPos="ten" YPos="0">Broken position.</Fact>
            <Fact XPos="0" YPos="0">No id.</Fact>
          </Beach>
          <Reef><Fact ImageID="8" XPos="5" YPos="-7">Eight.</Fact><Fact ImageID="9" XPos="0" YPos="0">Nine.</Fact></Reef>
          <Deep><Fact ImageID="3" XPos="0" YPos="0">Dark.</Fact></Deep>
        </Facts>
        """;

    [Fact]
    public void BrokenEntriesAreLoggedOnceEachAndSkippedAndAMissingZoneIsEmpty()
    {
        using var engine = Engine.CreateHeadless();
        var service = XMLFactsService.FromText(File);

        // A zone without an element still gets its key and an empty list, so callers can index by
        // any of these four zones.
        Assert.Equal([FactsZone.Beach, FactsZone.Reef, FactsZone.Zelvo, FactsZone.Deep], service.Facts.Keys);
        Assert.Equal(["1"], service.Facts[FactsZone.Beach].Select(f => f.ImageID));
        Assert.Empty(service.Facts[FactsZone.Zelvo]);
        var eight = service.Facts[FactsZone.Reef][0];
        Assert.Equal(("Eight.", 5, -7, FactsZone.Reef), (eight.Text, eight.XPos, eight.YPos, eight.Zone));
        // The unreadable XPos and the missing id share one message, hence two lines.
        Assert.Equal(2, engine.Logger.Lines.Count(l => l.Text.Contains("needs an ImageID")));
        Assert.Single(engine.Logger.Lines, l => l.Text.Contains("no <Zelvo> element"));
    }

    /// <summary>
    /// An unclosed root, a wrong root and a document type with an entity must all end in an empty
    /// service and not an exception. If the third were accepted and its entity expanded, it would
    /// yield a fact with the id y and the null check would fail.
    /// </summary>
    [Theory]
    [InlineData("<Facts>")]
    [InlineData("<Other/>")]
    [InlineData("<!DOCTYPE Facts [<!ENTITY x \"y\">]><Facts><Beach><Fact ImageID=\"&x;\" XPos=\"0\" YPos=\"0\"/></Beach></Facts>")]
    public void UnreadableFileGivesNoFactsAndALogLine(string xml)
    {
        using var engine = Engine.CreateHeadless();
        var service = XMLFactsService.FromText(xml);
        Assert.Null(service.GetUnusedFact());
        Assert.NotEmpty(engine.Logger.Lines);
    }

    [Fact]
    public void ExcludedIdsAreNeverGivenAndUsedFactsRunOut()
    {
        using var engine = Engine.CreateHeadless();
        var service = XMLFactsService.FromText(File);
        // Repeated draws guard against a pick that varies; with 8 and 9 excluded, 1 and 3 remain
        // to be drawn.
        for (var i = 0; i < 200; i++) Assert.DoesNotContain(service.GetUnusedFactExcluding(["8", "9"])!.ImageID, new[] { "8", "9" });

        // With 1 and 3 used, excluding 8 and 9 leaves nothing, while excluding just 8 leaves 9.
        // Beach is empty too, because 1 was its one valid fact.
        foreach (var id in new[] { "1", "3" }) service.Facts.Values.SelectMany(l => l).Single(f => f.ImageID == id).Used = true;
        Assert.Null(service.GetUnusedFactExcluding(["8", "9"]));
        Assert.Equal("9", service.GetUnusedFactExcluding(["8"])!.ImageID);
        Assert.Null(service.GetUnusedFact(FactsZone.Beach));
        // Default is not among the keys of Facts, and asking for it must give null and not throw.
        Assert.Null(service.GetUnusedFact(FactsZone.Default));

        foreach (var fact in service.Facts.Values.SelectMany(l => l)) fact.Used = true;
        Assert.Null(service.GetUnusedFact());
    }

    [Fact]
    public void ShippedFactsEachHaveAPictureAndACataloguedVoiceText()
    {
        var root = Fixtures.ShippedContent.Root;
        // The engine has to exist with this content root before Instance is read, because the
        // facts file is found through it.
        using var engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = root });
        var facts = XMLFactsService.Instance.Facts.Values.SelectMany(l => l).ToList();
        Assert.All(XMLFactsService.Instance.Facts.Values, list => Assert.InRange(list.Count, 4, 8));
        Assert.DoesNotContain(engine.Logger.Lines, l => l.Text.Contains("facts-config"));
        var pictures = SpriteCollection.Load(FactsBubble.FactsSpritePath)!;
        var catalogue = XmlPathReader.Load("sounds-config")!.GetNodeList("sounds>0>sound").Select(s => s.GetAttribute("id")).ToHashSet();
        // ClipName ties everything together: it is the sprite name, the id in the sound catalogue
        // and the name of the voice text file. SingleOrDefault also throws if two intact sprites
        // share the name.
        Assert.All(facts, f =>
        {
            Assert.NotNull(pictures.Sprites.SingleOrDefault(s => s.Name == f.ClipName && !s.Broken));
            Assert.Contains(f.ClipName, catalogue);
            Assert.True(System.IO.File.Exists(Path.Combine(root, "sounds", "vo", "English", f.ClipName + ".txt")));
        });
        Assert.Contains("bubble_grow", catalogue);
        Assert.Contains("bubble_pop", catalogue);
    }
}
