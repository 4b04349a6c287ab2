/*
 * Checks what of the aquarium survives leaving, quitting and a new launch: the creatures added by
 * the player and the places of the boat and submarine. Stored values are planted through
 * beforeStart, which AquariumVisit runs after creating the engine and before starting the game.
 * Creatures are written by ReplaceSavegameWithCurrentState or by leaving, and vehicle places are
 * read back after leaving or quitting. Counts include the creatures that each visit starts with,
 * such as 15 herring and two butterflies.
 */
namespace Seaglass.Game.Tests.Aquarium;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;
using Xunit;

public class CollectionSaveTests
{
    [Fact]
    public void TrayAdditionsAreSavedToPreferencesAndComeBackOnTheNextLaunch()
    {
        string saved;
        // The first engine is disposed at the end of this block, so only the saved text passes to
        // the second launch.
        using (var first = new AquariumVisit())
        {
            var builder = first.Visit();
            builder.CreateAnimal(Fishes.newfish_3);
            builder.CreateAnimal(Fishes.newfish_3);
            builder.CreateAnimal(Fishes.Herring);
            builder.CreateAnimal(Fishes.Butterfly1);
            builder.ReplaceSavegameWithCurrentState();
            saved = Prefs.GetString(PrefKeys.FishCollection, "");
            // Schools in the order they were made: the base butterflies came first.
            Assert.Equal(",fish_butterfly1,newfish_3,newfish_3", saved);
        }

        using var second = new AquariumVisit(beforeStart: () => Prefs.SetString(PrefKeys.FishCollection, saved));
        second.Visit();
        Assert.Equal(2, second.Count(Fishes.newfish_3));
        Assert.Equal(3, second.Count(Fishes.Butterfly1));
        Assert.Equal(15, second.Count(Fishes.Herring));
    }

    [Fact]
    public void LeavingRebuildsTheCollectionMinusBaseAndRewardsAndTheLimitsHold()
    {
        using var visit = new AquariumVisit();
        visit.Visit();
        visit.Leave();
        AquariumVisit.State.SetShouldSpawn(AquariumSpaw.PuzzleReef);
        var builder = visit.Visit();
        for (var i = 0; i < 3; i++) builder.CreateAnimal(Fishes.Butterfly1);
        // Five is also the limit for this kind, so the three additions can't push the count beyond
        // it.
        Assert.Equal(5, visit.Count(Fishes.Butterfly1));

        visit.Leave();
        // Of the five present, two belong to the base stock and one is put down to the reef
        // reward, which leaves two as the player's own. Storing more would make the collection
        // grow with each visit.
        Assert.Equal([Fishes.Butterfly1, Fishes.Butterfly1], AquariumVisit.State.FishCollection);
        visit.Visit();
        // Base, reward and restored butterflies add up to five again, so a round trip changes
        // nothing.
        Assert.Equal(5, visit.Count(Fishes.Butterfly1));
    }

    /// <summary>
    /// In the first case both newfish_3 entries come back, the empty entry is passed over and the
    /// unknown id is logged. In the second there are only empty entries, which restore nothing and
    /// log nothing.
    /// </summary>
    [Theory]
    [InlineData(",newfish_3,not_a_fish,,newfish_3", 2, "not_a_fish")]
    [InlineData(",,,", 0, null)]
    public void ADamagedCollectionIsSkippedWithOneLineAndTheRestIsRestored(string stored, int restored, string? kept)
    {
        using var visit = new AquariumVisit(beforeStart: () => Prefs.SetString(PrefKeys.FishCollection, stored));
        var builder = visit.Visit();
        Assert.Equal(restored, visit.Count(Fishes.newfish_3));
        var lines = visit.Engine.Logger.Lines.Where(l => l.ToString().Contains("fishcollection")).ToList();
        Assert.Equal(kept is null ? 0 : 1, lines.Count);

        builder.ReplaceSavegameWithCurrentState();
        // An id that can't be restored must still be in the text after the next save, so the
        // player's data is not lost by being unreadable.
        if (kept is not null) Assert.Contains(kept, Prefs.GetString(PrefKeys.FishCollection, ""));
    }

    [Fact]
    public void ACollectionOfTheWrongTypeIsRefusedWithOneLineAndNothingIsRestored()
    {
        // Puts an integer under the key that normally holds text. The collection must then stay
        // empty, while the base stock still appears.
        using var visit = new AquariumVisit(beforeStart: () => Prefs.SetInt(PrefKeys.FishCollection, 7));
        visit.Visit();
        Assert.Empty(AquariumVisit.State.FishCollection);
        Assert.Single(visit.Engine.Logger.Lines, l => l.ToString().Contains("fishcollection"));
        Assert.Equal(15, visit.Count(Fishes.Herring));
    }

    [Fact]
    public void LeavingStoresTheCollectionAndVehiclesWithoutAStoredPlaceStartAtTheirOwnAndQuitKeepsThePlaceLeftAt()
    {
        using var visit = new AquariumVisit();
        visit.Visit();
        visit.Leave();
        AquariumVisit.State.SetShouldSpawn(AquariumSpaw.PuzzleBoat);
        AquariumVisit.State.SetSpawned(AquariumSpaw.PuzzleBoat);
        AquariumVisit.State.SetShouldSpawn(AquariumSpaw.PuzzleSub);
        AquariumVisit.State.SetSpawned(AquariumSpaw.PuzzleSub);
        var builder = visit.Visit();
        // Near their own places (they start moving at once), far from the origin.
        Assert.True(Vector3.Distance(aquariumController.DefaultBoatPosition, builder.Boat!.Transform.Position) < 500f);
        Assert.True(Vector3.Distance(aquariumController.DefaultSubPosition, builder.SubMarine!.Transform.Position) < 500f);

        builder.Boat.Transform.Position = new Vector3(6100f, 2500f, -10f);
        builder.CreateAnimal(Fishes.newfish_3);
        visit.Leave();
        // No explicit save was asked for here: leaving alone has to write the collection.
        Assert.Equal(",newfish_3", Prefs.GetString(PrefKeys.FishCollection, ""));
        // The aquarium is already closed at this point, so the stored place has to be the one the
        // boat had on leaving.
        visit.Engine.Quit();

        Assert.Equal(6100f, Prefs.GetFloat(PrefKeys.ShipX), 1);
        Assert.NotEqual(0f, Prefs.GetFloat(PrefKeys.SubX));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void QuittingWhileTheAquariumIsOpenStoresTheVehiclesWhereTheyAreNow(bool save)
    {
        // With saving on, these two preferences are enough to have both vehicles on the first
        // visit.
        using var visit = new AquariumVisit(save, beforeStart: () =>
        {
            Prefs.SetInt(AquariumSpaw.PuzzleBoat, 1);
            Prefs.SetInt(AquariumSpaw.PuzzleSub, 1);
        });
        if (!save)
        {
            // Nothing is read while saving is off: the rewards are earned on a first visit.
            visit.Visit();
            visit.Leave();
            AquariumVisit.Earned(AquariumSpaw.PuzzleBoat);
            AquariumVisit.Earned(AquariumSpaw.PuzzleSub);
        }
        var builder = visit.Visit();
        builder.Boat!.Transform.Position = new Vector3(6100f, 2500f, -10f);
        builder.SubMarine!.Transform.Position = new Vector3(4200f, 900f, 0f);

        visit.Engine.Quit();

        // Exact equality is possible because no frame runs between moving the vehicles and
        // quitting, so they have had no time to drift.
        Assert.Equal((6100f, 4200f), (Prefs.GetFloat(PrefKeys.ShipX), Prefs.GetFloat(PrefKeys.SubX)));
    }

    [Fact]
    public void WithSavingOffNothingIsWrittenButVehiclePositionsAre()
    {
        using var visit = new AquariumVisit(save: false);
        visit.Visit();
        visit.Leave();
        AquariumVisit.State.SetShouldSpawn(AquariumSpaw.PuzzleSub);
        var builder = visit.Visit();
        builder.CreateAnimal(Fishes.newfish_1);
        builder.ReplaceSavegameWithCurrentState();
        // The explicit save call must not create the key at all while saving is off. The
        // submarine's place is the exception and is written on leaving.
        Assert.False(Prefs.HasKey(PrefKeys.FishCollection));
        Assert.NotNull(builder.SubMarine);
        visit.Leave();
        Assert.True(Prefs.HasKey(PrefKeys.SubX));
    }
}
