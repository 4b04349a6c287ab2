namespace Seaglass.Game.AquariumScene;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Creatures;
using Seaglass.Game.Input;

// The collection: what the child added from the tray, rebuilt from the schools and created again at the next visit.
public partial class aquariumController
{
    /// <summary>Rebuilds the game state's collection from the schools, minus the base population and earned rewards.</summary>
    public void RescueFish()
    {
        var state = AquariumSpaw.instance;
        if (state is null) return;
        var list = new List<string>();
        foreach (var school in SchoolManager.Schools)
        {
            foreach (var member in school.Group)
            {
                // Leaving with the scene, every member already reads as destroyed; its name is what counts.
                if (member is null || _skipNames.Contains(member.Name)) continue;
                list.Add(member.Name);
            }
        }
        foreach (var id in BaseReefFish) RemoveTimes(list, id, 2);
        RemoveTimes(list, Fishes.Herring, BaseHerring);
        foreach (var id in Fishes.JellyNames) RemoveTimes(list, id, 3);
        foreach (var id in BaseGlowKinds) RemoveTimes(list, id, 3);
        RemoveTimes(list, Fishes.Dumbo, 1);
        if (state.GetShouldSpawn(AquariumSpaw.PuzzleHerring))
        {
            RemoveTimes(list, Fishes.Shark, 1);
            RemoveTimes(list, Fishes.Herring, BaseHerring);
            foreach (var id in HerringRewardExtras) RemoveTimes(list, id, 1);
        }
        if (state.GetShouldSpawn(AquariumSpaw.PuzzleReef))
            foreach (var id in ReefReward) RemoveTimes(list, id, 1);
        if (state.GetShouldSpawn(AquariumSpaw.PuzzleOrca))
        {
            RemoveTimes(list, Fishes.Dolphin, 1);
            RemoveTimes(list, Fishes.Orca, 1);
        }
        state.FishCollection.Clear();
        state.FishCollection.AddRange(list);
        state.FishCollection.AddRange(_keptUnbuilt);
        foreach (var diver in Divers1)
            if (diver is not null) state.FishCollection.Add(Fishes.Diver);
        foreach (var diver in Divers2)
            if (diver is not null) state.FishCollection.Add(Fishes.DiverPiper);
    }

    private static void RemoveTimes(List<string> list, string id, int times)
    {
        for (var i = 0; i < times; i++) list.Remove(id);
    }

    /// <summary>
    /// Creates every entry of the collection again; each swims in from a side. Entries that cannot be made are skipped;
    /// those whose art is missing stay in the collection, so a mended content folder brings them back.
    /// </summary>
    public void RestoreFish()
    {
        var state = AquariumSpaw.instance;
        if (state is null) return;
        foreach (var id in state.FishCollection.ToArray())
        {
            if (id == Fishes.Diver) CreateDiverSkeleton(SkeletonDiverPrefab, Divers1)?.GetComponent<AquariumDragObject>()?.Initialize();
            else if (id == Fishes.DiverPiper) CreateDiverSkeleton(SkeletonDiverPrefab2, Divers2)?.GetComponent<AquariumDragObject>()?.Initialize();
            else if (CreateAnimal(id) is { } made) made.GetComponent<Fish>()?.SwimIntoTheAquariumFromTheSideOfTheScreen();
            else if (_missingArt.Contains(id)) _keptUnbuilt.Add(id);
        }
    }

    public void ReplaceSavegameWithCurrentState()
    {
        RescueFish();
        AquariumSpaw.instance?.Save();
    }

    // Written whatever the saving switch says; the engine flushes the preferences in its own time. The game state
    // learns them too, so its own save at quit writes these and not the ones it read at start.
    private void WriteVehiclePositions()
    {
        var state = AquariumSpaw.instance;
        // While the scene goes, the vehicles already read as destroyed; their last transform is still there.
        if (Boat is not null)
        {
            WritePosition(Boat, PrefKeys.ShipX, PrefKeys.ShipY, PrefKeys.ShipZ);
            if (state is not null) state.LastShipPosition = Boat.Transform.Position;
        }
        if (SubMarine is not null)
        {
            WritePosition(SubMarine, PrefKeys.SubX, PrefKeys.SubY, PrefKeys.SubZ);
            if (state is not null) state.LastSubPosition = SubMarine.Transform.Position;
        }
    }

    private static void WritePosition(GameObject vehicle, string x, string y, string z)
    {
        var p = vehicle.Transform.Position;
        Prefs.SetFloat(x, p.X);
        Prefs.SetFloat(y, p.Y);
        Prefs.SetFloat(z, p.Z);
    }
}
