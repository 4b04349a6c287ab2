namespace Seaglass.Engine.Tests.Services;

public class XmlPathReaderTests
{
    /// <summary>
    /// The raw string drops the indentation of its closing quotes, so the XML declaration stands at
    /// the very start, where XML requires it. The comment, the `other` element and the CDATA block
    /// are there to be skipped or read correctly.
    /// </summary>
    private const string Sounds = """
        <?xml version="1.0" encoding="utf-8"?>
        <!-- catalogue -->
        <sounds>
          <sound id="click" desc="a click" url="sounds/fx/click" volume="0.3"/>
          <sound id="vo" url="sounds/vo/hello"/>
          <other id="skip"/>
          <sound id="last"><![CDATA[raw <text>]]></sound>
        </sounds>
        """;

    private const string Puzzle = """
        <puzzle slot-color="rgb(1,2,3)">
          <resolution id="ipadhd">
            <background id="bg" color="#fff"/>
            <frames>
              <frame id="f1">
                <group id="g1"><piece id="p1" order="1"/><piece id="p2"/></group>
              </frame>
              <frame id="f2"/>
            </frames>
          </resolution>
        </puzzle>
        """;

    private const string Facts = """
        <Facts>
          <Beach><Fact ImageID="crab" XPos="3" YPos="4">Crabs walk sideways.</Fact></Beach>
          <Reef/>
        </Facts>
        """;

    [Fact]
    public void ElementListsAttributesAndTexts()
    {
        using var engine = Engine.CreateHeadless();
        var doc = XmlPathReader.Parse(Sounds, "sounds-config")!;
        var list = doc.GetNodeList("sounds>0>sound");
        Assert.Equal(new[] { "click", "vo", "last" }, list.Select(n => n.GetAttribute("id")));
        Assert.Equal("0.3", list[0].GetAttribute("volume"));
        Assert.Null(list[1].GetAttribute("desc"));
        Assert.Equal("raw <text>", list[2].GetValue("_text"));
        Assert.Equal("click", doc.GetValue("sounds>0>sound>0>@id"));
        // The index counts only elements of the given name: `last` is the fourth child element but
        // the third `sound`, so its index is 2.
        Assert.Equal("last", doc.GetValue("sounds>0>sound>2>@id"));
        Assert.Empty(engine.Logger.Lines);
    }

    [Fact]
    public void NestedPathsAsThePuzzleReaderUsesThem()
    {
        using var engine = Engine.CreateHeadless();
        var doc = XmlPathReader.Parse(Puzzle, "puzzles/boat/config")!;
        Assert.Equal("rgb(1,2,3)", doc.GetValue("puzzle>0>@slot-color"));
        Assert.Equal("ipadhd", doc.GetValue("puzzle>0>resolution>0>@id"));
        Assert.Equal("#fff", doc.GetNodeList("puzzle>0>resolution>0>background")[0].GetAttribute("color"));
        // An element name that does not occur gives an empty list, not null, so callers can loop
        // without a check.
        Assert.Empty(doc.GetNodeList("puzzle>0>resolution>0>foreground"));
        var frames = doc.GetNodeList("puzzle>0>resolution>0>frames>0>frame");
        Assert.Equal(new[] { "f1", "f2" }, frames.Select(f => f.GetAttribute("id")));
        // A path can also start at a node, and is then relative to it.
        var group = frames[0].GetNodeList("group").Single();
        Assert.Equal(new[] { "p1", "p2" }, group.GetNodeList("piece").Select(p => p.GetAttribute("id")));
        Assert.Null(group.GetNodeList("piece")[1].GetAttribute("order"));
        Assert.Empty(frames[1].GetNodeList("group"));
        // Assert.Same shows that a list and a path lookup give the same node object, not equal
        // copies.
        Assert.Same(frames[0], doc.GetNode("puzzle>0>resolution>0>frames>0>frame>0"));
        // The parent of `f1` is `frames`, and its parent is `resolution`. The path has no index
        // after its last name, and GetNode takes the first match.
        Assert.Same(frames[0].Parent!.Parent, doc.GetNode("puzzle>0>resolution"));
    }

    /// <summary>
    /// After the first row, each path breaks in a different way: an element without children, an
    /// unknown name, an index past the end at the root or further down, and a wrong root name. None
    /// may throw or give null.
    /// </summary>
    [Theory]
    [InlineData("Facts>0>Beach>0>Fact", 1)]
    [InlineData("Facts>0>Reef>0>Fact", 0)]
    [InlineData("Facts>0>Deep>0>Fact", 0)]
    [InlineData("Facts>1>Beach>0>Fact", 0)]
    [InlineData("Facts>0>Beach>5>Fact", 0)]
    [InlineData("Nothing>0>Fact", 0)]
    public void MissingStepsGiveEmptyLists(string path, int count)
    {
        using var engine = Engine.CreateHeadless();
        var doc = XmlPathReader.Parse(Facts, "facts-config")!;
        Assert.Equal(count, doc.GetNodeList(path).Count);
    }

    [Fact]
    public void FactTextAndAttributes()
    {
        using var engine = Engine.CreateHeadless();
        var fact = XmlPathReader.Parse(Facts, "facts-config")!.GetNodeList("Facts>0>Beach>0>Fact")[0];
        Assert.Equal("Crabs walk sideways.", fact.GetValue("_text"));
        Assert.Equal("crab", fact.GetValue("@ImageID"));
        Assert.Equal("4", fact.GetAttribute("YPos"));
        Assert.Null(fact.GetValue("@Missing"));
        Assert.Null(XmlPathReader.Parse(Facts, "facts-config")!.GetValue("Facts>0>Deep>0>@x"));
    }

    /// <summary>
    /// None of these is well-formed: a tag left open, two root elements, no content, and an
    /// attribute given twice.
    /// </summary>
    [Theory]
    [InlineData("<sounds><sound></sounds>")]
    [InlineData("<a/><b/>")]
    [InlineData("")]
    [InlineData("<a x='1' x='2'/>")]
    public void MalformedXmlIsNullWithOneLineNamingTheFile(string text)
    {
        using var engine = Engine.CreateHeadless();
        Assert.Null(XmlPathReader.Parse(text, "puzzles/broken/config"));
        Assert.Single(engine.Logger.Lines, l => l.Text.Contains("puzzles/broken/config", StringComparison.Ordinal));
    }

    /// <summary>
    /// The second row would expand to only 16 letters, four times `aaaa`, and is still refused, so
    /// the decision does not depend on size. The last row has no DTD but uses an entity that was
    /// never declared.
    /// </summary>
    [Theory]
    [InlineData("<!DOCTYPE x [<!ENTITY e SYSTEM \"file:///etc/passwd\">]><x>&e;</x>")]
    [InlineData("<!DOCTYPE x [<!ENTITY a \"aaaa\"><!ENTITY b \"&a;&a;&a;&a;\">]><x>&b;</x>")]
    [InlineData("<!DOCTYPE x SYSTEM \"http://example.invalid/x.dtd\"><x/>")]
    [InlineData("<x>&undefined;</x>")]
    public void DtdsAndEntitiesAreRefused(string text)
    {
        using var engine = Engine.CreateHeadless();
        Assert.Null(XmlPathReader.Parse(text, "facts-config"));
        Assert.True(engine.Logger.Contains("facts-config"));
    }

    [Fact]
    public void LoadReadsATextResource()
    {
        using var content = new TempFolder();
        content.Write("sounds-config.xml", Sounds);
        using var engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = content.Path });
        // Load takes a resource name without its extension and finds `sounds-config.xml` under the
        // content root. The `other` element is not counted.
        Assert.Equal(3, XmlPathReader.Load("sounds-config")!.GetNodeList("sounds>0>sound").Count);
        Assert.Null(XmlPathReader.Load("missing-config"));
    }
}
