using System.Numerics;
using System.Text;

namespace Seaglass.Game.Core;

using Seaglass.Engine;

// Saving and loading; nothing is read or written while "SaveZelvo" is off.
public sealed partial class AquariumSpaw
{
    // Ids this build does not know (a newer save, a hand edit): kept so saving never drops them.
    private readonly List<string> _unknownCollectionIds = new();

    public void Save() => SaveDataIntoPrefs();

    /// <summary>Erases the saved aquarium and reloads, so the records and the collection read as never earned.</summary>
    public void ClearData()
    {
        // By key, not by record: on the title the records are not built yet and the rewards must go too.
        foreach (var id in PrefKeys.Rewards) Prefs.SetInt(id, 0);
        Prefs.SetString(PrefKeys.FishCollection, "");
        Prefs.Save();
        LoadDataFromPrefs();
    }

    public void SaveDataIntoPrefs()
    {
        if (!SaveZelvo) return;
        // Unbuilt records mean nothing was loaded yet: writing now would replace the stored aquarium with an empty one.
        if (puzzleData.Count == 0) return;
        foreach (var record in puzzleData)
            if (record.id is not null) Prefs.SetInt(record.id, record.shouldDeploy ? 1 : 0);
        var collection = new StringBuilder();
        foreach (var id in FishCollection) collection.Append(',').Append(id);
        foreach (var id in _unknownCollectionIds) collection.Append(',').Append(id);
        Prefs.SetString(PrefKeys.FishCollection, collection.ToString());
        WritePosition(LastShipPosition, PrefKeys.ShipX, PrefKeys.ShipY, PrefKeys.ShipZ);
        WritePosition(LastSubPosition, PrefKeys.SubX, PrefKeys.SubY, PrefKeys.SubZ);
        Prefs.Save();
    }

    /// <summary>Reads the stored state; a damaged value is logged and leaves its field as it was.</summary>
    public void LoadDataFromPrefs()
    {
        if (!SaveZelvo) return;
        hasLoaded = true;
        foreach (var record in puzzleData)
            if (record.id is not null && StoredValues.TryReadInt(record.id, out var earned)) record.shouldDeploy = earned == 1;
        if (StoredValues.TryReadText(PrefKeys.FishCollection, out var text)) ReadCollection(text);
        LastShipPosition = ReadPosition(LastShipPosition, PrefKeys.ShipX, PrefKeys.ShipY, PrefKeys.ShipZ);
        LastSubPosition = ReadPosition(LastSubPosition, PrefKeys.SubX, PrefKeys.SubY, PrefKeys.SubZ);
    }

    private void ReadCollection(string text)
    {
        FishCollection.Clear();
        _unknownCollectionIds.Clear();
        foreach (var piece in text.Split(','))
        {
            var id = piece.Trim();
            if (id.Length == 0) continue;
            if (Fishes.IsKnown(id)) FishCollection.Add(id);
            else _unknownCollectionIds.Add(id);
        }
        if (_unknownCollectionIds.Count > 0)
            Log.Warning($"# \"{PrefKeys.FishCollection}\" holds ids that are no creature; skipped but kept: {string.Join(", ", _unknownCollectionIds)}");
    }

    // A position not stored in full is no position: the vehicle keeps its default place, not the origin.
    private static Vector3 ReadPosition(Vector3 current, string x, string y, string z) =>
        Prefs.HasKey(x) && Prefs.HasKey(y) && Prefs.HasKey(z)
            ? new(ReadFloat(x, current.X), ReadFloat(y, current.Y), ReadFloat(z, current.Z))
            : current;

    private static float ReadFloat(string key, float current) =>
        StoredValues.TryReadFloat(key, out var value) ? value : current;

    private static void WritePosition(Vector3 position, string x, string y, string z)
    {
        Prefs.SetFloat(x, position.X);
        Prefs.SetFloat(y, position.Y);
        Prefs.SetFloat(z, position.Z);
    }
}
