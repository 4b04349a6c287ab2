namespace Seaglass.Game.Tests.Fixtures;

/// <summary>
/// Compares a table the game holds with the table it must equal, row by row and both ways: a missing, an extra and a
/// changed row each fail by their key, so a count can never stand in for the rows.
/// </summary>
internal static class TableAssert
{
    public static void Equal(string table, IEnumerable<(string Key, string Row)> expected, IEnumerable<(string Key, string Row)> actual)
    {
        var want = Index(table, "expected", expected);
        var have = Index(table, "game's", actual);
        var faults = new List<string>();
        faults.AddRange(want.Keys.Where(k => !have.ContainsKey(k)).Select(k => $"missing row {k}: {want[k]}"));
        faults.AddRange(have.Keys.Where(k => !want.ContainsKey(k)).Select(k => $"extra row {k}: {have[k]}"));
        faults.AddRange(want.Keys.Where(k => have.TryGetValue(k, out var row) && row != want[k])
            .Select(k => $"changed row {k}: expected {want[k]}, the game has {have[k]}"));
        Assert.True(faults.Count == 0, $"{table}:\n  " + string.Join("\n  ", faults));
    }

    private static Dictionary<string, string> Index(string table, string side, IEnumerable<(string Key, string Row)> rows)
    {
        var index = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, row) in rows)
            Assert.True(index.TryAdd(key, row), $"{table}: the {side} table holds row {key} twice");
        return index;
    }
}
