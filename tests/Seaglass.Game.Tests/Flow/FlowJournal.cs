namespace Seaglass.Game.Tests.Flow;

/// <summary>Flow events and engine scene loads in the order they happened, with the real time of each.</summary>
public sealed class FlowJournal
{
    public List<(string Line, float At)> Entries { get; } = [];

    public List<string> Lines => Entries.Select(e => e.Line).ToList();

    public void Add(string line, float at) => Entries.Add((line, at));

    public void Clear() => Entries.Clear();
}
