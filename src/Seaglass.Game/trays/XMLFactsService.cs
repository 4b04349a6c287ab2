namespace Seaglass.Game.Trays;

using System.Globalization;
using System.Runtime.CompilerServices;
using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>
/// The facts of "facts-config", read once per run, with which ones were already opened; hands out random unopened
/// facts. A missing file or zone gives no facts there, and a fact without an id or a whole-number position is logged
/// once and left out.
/// </summary>
public sealed class XMLFactsService
{
    public const string FactFilePath = "facts-config";

    private static readonly PerEngine<StrongBox<XMLFactsService?>> s_instance = new();

    private readonly Dictionary<FactsZone, List<Fact>> _facts = new();

    private XMLFactsService(XmlPathNode? document) => Load(document);

    /// <summary>The one service of this run, loading the file on first use.</summary>
    public static XMLFactsService Instance => s_instance.Value.Value ??= new XMLFactsService(XmlPathReader.Load(FactFilePath));

    /// <summary>Zones in file-read order (Beach, Reef, Zelvo, Deep) with their facts in file order.</summary>
    public IReadOnlyDictionary<FactsZone, List<Fact>> Facts => _facts;

    /// <summary>A service over the given text instead of the file; for tools and tests.</summary>
    public static XMLFactsService FromText(string xml, string sourceName = FactFilePath) => new(XmlPathReader.Parse(xml, sourceName));

    public static void ClearInstance() => s_instance.Value.Value = null;

    public Fact? GetUnusedFact() => GetUnusedFactExcluding(null);

    public Fact? GetUnusedFact(FactsZone zone) =>
        _facts.TryGetValue(zone, out var list) ? Pick(list.Where(f => !f.Used).ToList()) : null;

    /// <summary>A uniformly random unopened fact of any zone whose id is not excluded; none when nothing qualifies.</summary>
    public Fact? GetUnusedFactExcluding(ICollection<string>? excludedIds) =>
        Pick(_facts.Values.SelectMany(l => l).Where(f => !f.Used && (excludedIds is null || !excludedIds.Contains(f.ImageID))).ToList());

    private static Fact? Pick(List<Fact> candidates) =>
        candidates.Count == 0 ? null : candidates[Rng.Range(0, candidates.Count)];

    private void Load(XmlPathNode? document)
    {
        if (document is null) return;
        if (document.GetNode("Facts>0") is null)
        {
            Log.Error($"<Error> {FactFilePath}: no <Facts> root element; no facts shown");
            return;
        }
        foreach (var zone in Enum.GetValues<FactsZone>())
        {
            if (zone == FactsZone.Default) continue;
            if (document.GetNode($"Facts>0>{zone}>0") is null) Log.Warning($"# {FactFilePath}: no <{zone}> element; that zone has no facts");
            var list = new List<Fact>();
            var entries = document.GetNodeList(string.Format(CultureInfo.InvariantCulture, "Facts>0>{0}>0>Fact", zone));
            for (var i = 0; i < entries.Count; i++)
                if (Read(entries[i], zone, i) is { } fact) list.Add(fact);
            _facts[zone] = list;
        }
    }

    private static Fact? Read(XmlPathNode node, FactsZone zone, int index)
    {
        var id = node.GetValue("@ImageID")?.Trim();
        if (string.IsNullOrEmpty(id) || !TryInt(node.GetValue("@XPos"), out var x) || !TryInt(node.GetValue("@YPos"), out var y))
        {
            Log.Warning($"# {FactFilePath}: {zone} fact {index} needs an ImageID and whole-number XPos and YPos; skipped");
            return null;
        }
        return new Fact { Zone = zone, Text = node.GetValue(XmlPathNode.TextKey)?.Trim() ?? "", ImageID = id, XPos = x, YPos = y };
    }

    private static bool TryInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out value);
}
