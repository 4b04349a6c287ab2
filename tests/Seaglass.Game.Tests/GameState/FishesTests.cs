/*
 * Holds the creature ids and kind lists of Fishes to tables written out here, and checks how
 * single ids are classified. Reflection reads the public string fields of Fishes as the ids, and
 * KindLists supplies the live arrays, so each side of a comparison comes from a different place. A
 * creature that is added, renamed or moved therefore needs the same change in Catalogue, and in
 * Lists where it belongs to a kind. The last two tests call Classify and IsKnown directly and read
 * the engine's log for the outcome.
 */
namespace Seaglass.Game.Tests.GameState;

using System.Reflection;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Tests.Fixtures;

public class FishesTests
{
    /// <summary>
    /// Pairs each live array with its name. The order counts twice: it is the order in which the
    /// names are joined for a catalogue row, and the order compared with Lists. For turtle it gives
    /// FishNames, SmoothFishNames, NotSchooling.
    /// </summary>
    private static readonly (string Name, string[] Ids)[] KindLists =
    [
        (nameof(Fishes.FishNames), Fishes.FishNames), (nameof(Fishes.SmoothFishNames), Fishes.SmoothFishNames),
        (nameof(Fishes.MammalNames), Fishes.MammalNames), (nameof(Fishes.SkeletonMammalNames), Fishes.SkeletonMammalNames),
        (nameof(Fishes.JellyNames), Fishes.JellyNames), (nameof(Fishes.DeepNames), Fishes.DeepNames),
        (nameof(Fishes.SmoothDeepNames), Fishes.SmoothDeepNames), (nameof(Fishes.NotSchooling), Fishes.NotSchooling),
    ];

    /// <summary>The catalogue as it must be: field, id and the kind lists holding the id, in declaration order.</summary>
    private static readonly string[][] Catalogue =
    [
        ["Diver", "zunodiver", "NotSchooling"],
        ["DiverPiper", "piperdiver", "NotSchooling"],
        ["newfish_1", "newfish_1", "FishNames"],
        ["newfish_2", "newfish_2", "FishNames"],
        ["newfish_3", "newfish_3", "FishNames"],
        ["newfish_4", "newfish_4", "FishNames"],
        ["newfish_5", "newfish_5", "FishNames"],
        ["newfish_6", "newfish_6", "FishNames"],
        ["newfish_7", "newfish_7", "FishNames"],
        ["newfish_8", "newfish_8", "FishNames"],
        ["newfish_9", "newfish_9", "FishNames"],
        ["newfish_10", "newfish_10", "FishNames"],
        ["Lion", "fish_lion", "FishNames, NotSchooling"],
        ["Seahorse", "seahorse", "FishNames, SmoothFishNames, NotSchooling"],
        ["Parrotfish", "parrotfish", "FishNames, SmoothFishNames"],
        ["Puffer", "puffer", "FishNames, SmoothFishNames, NotSchooling"],
        ["Turtle", "turtle", "FishNames, SmoothFishNames, NotSchooling"],
        ["Angel3", "fish_angel3", "FishNames"],
        ["Angel4", "fish_angel4", "FishNames"],
        ["Butterfly1", "fish_butterfly1", "FishNames"],
        ["Butterfly3", "fish_butterfly3", "FishNames"],
        ["Butterfly4", "fish_butterfly4", "FishNames"],
        ["Butterfly5", "fish_butterfly5", "FishNames"],
        ["Clown", "fish_clown", "FishNames"],
        ["Soldier", "soldier", "FishNames"],
        ["Seal", "seal", "MammalNames, NotSchooling"],
        ["Dolphin", "fish_dolphin", "MammalNames"],
        ["BottlenoseDolphin", "bottlenose_dolphin", "MammalNames, SkeletonMammalNames"],
        ["ChineseDolphin", "chinese_dolphin", "MammalNames, SkeletonMammalNames"],
        ["HectorsDolphin", "hectors_dolphin", "MammalNames, SkeletonMammalNames"],
        ["Orca", "orca", "MammalNames"],
        ["Barracuda", "fish_barracuda", "FishNames"],
        ["Shark", "fish_shark", "MammalNames, NotSchooling"],
        ["Herring", "herring", "FishNames"],
        ["Ray", "ray", "MammalNames"],
        ["Jelly", "jelly", "JellyNames, NotSchooling"],
        ["PinkJelly", "pinkjellie", "JellyNames, NotSchooling"],
        ["Viper", "viperfish", "DeepNames, SmoothDeepNames"],
        ["Lantern", "lanternfish", "DeepNames, SmoothDeepNames"],
        ["Dumbo", "dumbo", "DeepNames, SmoothDeepNames"],
        ["Angler", "angler", "DeepNames, SmoothDeepNames, NotSchooling"],
        ["BlueJelly", "bluejelly", "JellyNames"],
        ["Dragon", "dragon", "DeepNames"],
        ["Firefly", "firefly", "DeepNames"],
        ["GreenSquid", "greensquid", "DeepNames"],
        ["Gross", "gross", "DeepNames"],
        ["LanternJelly", "lanternjelly", "DeepNames"],
        ["PurpleJelly", "purpjelly", "JellyNames"],
        ["RedSquid", "redsquid", "DeepNames"],
        ["Ring", "ring", "DeepNames"],
        ["Star", "star", "DeepNames"],
        ["StarDesaturated", "star_desat", "DeepNames"],
        ["WhiteJelly", "whiteskelly", "DeepNames"],
        ["PinkJellyDeep", "pinkjelly", "DeepNames"],
    ];

    /// <summary>The kind lists as they must be, in declaration order, each with its members in order.</summary>
    private static readonly string[][] Lists =
    [
        ["FishNames", "fish_angel3, fish_angel4, newfish_1, newfish_2, newfish_3, newfish_4, newfish_5, newfish_6, newfish_7, newfish_8, newfish_9, newfish_10, fish_butterfly1, fish_butterfly3, fish_butterfly4, fish_butterfly5, fish_clown, fish_lion, soldier, turtle, puffer, parrotfish, seahorse, fish_barracuda, herring"],
        ["SmoothFishNames", "turtle, puffer, seahorse, parrotfish"],
        ["MammalNames", "fish_dolphin, orca, seal, fish_shark, ray, bottlenose_dolphin, chinese_dolphin, hectors_dolphin"],
        ["SkeletonMammalNames", "bottlenose_dolphin, chinese_dolphin, hectors_dolphin"],
        ["JellyNames", "jelly, pinkjellie, purpjelly, bluejelly"],
        ["DeepNames", "dragon, firefly, greensquid, gross, lanternjelly, redsquid, ring, star, star_desat, whiteskelly, pinkjelly, angler, viperfish, lanternfish, dumbo"],
        ["SmoothDeepNames", "angler, viperfish, lanternfish, dumbo"],
        ["NotSchooling", "fish_shark, seal, fish_lion, puffer, turtle, seahorse, angler, jelly, pinkjellie, zunodiver, piperdiver"],
    ];

    /// <summary>
    /// Collects the public static string fields, constants included, with their values; GetValue
    /// takes null because there is no instance. The kind lists are left out by their type, string
    /// array. Any public string field of Fishes counts as a creature here, so one that is not an id
    /// would fail the catalogue test. The tests count on the fields arriving in declaration order.
    /// </summary>
    private static (string Field, string Id)[] Fields() => typeof(Fishes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.FieldType == typeof(string)).Select(f => (f.Name, (string)f.GetValue(null)!)).ToArray();

    [Fact]
    public void The_catalogue_is_the_table_row_by_row_in_declaration_order()
    {
        // Both sides are turned into the same text before they are compared. The Seahorse field,
        // for example, becomes "seahorse | FishNames, SmoothFishNames, NotSchooling", so a wrong
        // id and a wrong list membership both show up in that row.
        var fields = Fields();
        TableAssert.Equal("creature catalogue", Catalogue.Select(r => (r[0], $"{r[1]} | {r[2]}")),
            fields.Select(f => (f.Field, $"{f.Id} | {string.Join(", ", KindLists.Where(l => l.Ids.Contains(f.Id)).Select(l => l.Name))}")));
        // Compares the field names alone as a sequence, so a field moved to another place fails
        // even if its own row is right.
        Assert.Equal(Catalogue.Select(r => r[0]), fields.Select(f => f.Field));
        // Covers the two divers as well, which are in no list but NotSchooling and still have to
        // be known.
        Assert.All(fields, f => Assert.True(Fishes.IsKnown(f.Id)));
    }

    [Fact]
    public void The_kind_lists_are_the_table_with_their_members_in_order()
    {
        // The members are joined in their array order, so moving an id within a list fails just as
        // adding or removing one does.
        TableAssert.Equal("kind lists", Lists.Select(r => (r[0], r[1])), KindLists.Select(l => (l.Name, string.Join(", ", l.Ids))));
        // Takes the list names from the class itself. A new public string array in Fishes would
        // not be noticed through KindLists, but makes this sequence longer than the table.
        Assert.Equal(Lists.Select(r => r[0]), typeof(Fishes).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(string[])).Select(f => f.Name));
    }

    /// <summary>
    /// Several ids are in two lists, and the narrower one has to win. Turtle is in FishNames and
    /// SmoothFishNames and becomes SmoothFish; bottlenose_dolphin becomes SkeletonMammal and angler
    /// SmoothDeep in the same way. Asking the broad list first would turn them into Fish, Mammal
    /// and Deep. The ids pinkjellie and pinkjelly differ only in their ending but belong to
    /// different kinds, and the divers get a kind of their own without being in any kind list but
    /// NotSchooling.
    /// </summary>
    [Theory]
    [InlineData("pinkjellie", FishKind.Jelly)]
    [InlineData("pinkjelly", FishKind.Deep)]
    [InlineData("turtle", FishKind.SmoothFish)]
    [InlineData("herring", FishKind.Fish)]
    [InlineData("bottlenose_dolphin", FishKind.SkeletonMammal)]
    [InlineData("orca", FishKind.Mammal)]
    [InlineData("angler", FishKind.SmoothDeep)]
    [InlineData("whiteskelly", FishKind.Deep)]
    [InlineData("zunodiver", FishKind.Diver)]
    [InlineData("piperdiver", FishKind.Diver)]
    public void Each_id_is_built_by_the_first_list_that_holds_it(string id, FishKind kind)
    {
        // The engine is needed for its log. The null writer discards the written output, while
        // Logger.Lines still records the entries for the check below.
        using var engine = Engine.CreateHeadless(new EngineOptions { LogWriter = TextWriter.Null });

        Assert.Equal(kind, Fishes.Classify(id));
        // A known id must be classified without any log entry, so falling through to the error and
        // still returning a kind would fail.
        Assert.Empty(engine.Logger.Lines);
    }

    /// <summary>
    /// Turtle differs from a known id only in its capital letter, which shows that the lookup is
    /// case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("Turtle")]
    [InlineData("kraken")]
    [InlineData("")]
    public void Ids_outside_the_catalogue_are_refused_with_an_error(string id)
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { LogWriter = TextWriter.Null });

        Assert.Equal(FishKind.Unknown, Fishes.Classify(id));
        Assert.False(Fishes.IsKnown(id));
        // The message is compared as a whole and repeats the id exactly as it was given, so
        // changing its wording in Fishes breaks this test.
        Assert.Contains(engine.Logger.Lines, l => l.Level == LogLevel.Error && l.Text == "Don't know how to create fish named '" + id + "'.");
    }
}
