/*
 * Holds the creature ids, groups them into overlapping lists and answers two questions about an
 * id. IsKnown tests membership in a set joined from the broad lists and the two divers, while
 * Classify walks s_buildOrder and returns the kind of the first list that holds the id. The smooth
 * and skeleton lists are subsets of the broad ones, so their order in that walk matters.
 * NotSchooling stands apart and affects neither answer.
 */
namespace Seaglass.Game.Core;

using Seaglass.Engine;

/// <summary>
/// The catalogue of every creature the aquarium can hold: one id per creature (also its object name and its entry in
/// the stored collection) and the kind lists that decide how it is built, schools and is offered. Read only.
/// </summary>
public static class Fishes
{
    public const string Diver = "zunodiver";
    public const string DiverPiper = "piperdiver";
    public const string newfish_1 = "newfish_1";
    public const string newfish_2 = "newfish_2";
    public const string newfish_3 = "newfish_3";
    public const string newfish_4 = "newfish_4";
    public const string newfish_5 = "newfish_5";
    public const string newfish_6 = "newfish_6";
    public const string newfish_7 = "newfish_7";
    public const string newfish_8 = "newfish_8";
    public const string newfish_9 = "newfish_9";
    public const string newfish_10 = "newfish_10";
    public const string Lion = "fish_lion";
    public const string Seahorse = "seahorse";
    public const string Parrotfish = "parrotfish";
    public const string Puffer = "puffer";
    public const string Turtle = "turtle";
    public const string Angel3 = "fish_angel3";
    public const string Angel4 = "fish_angel4";
    public const string Butterfly1 = "fish_butterfly1";
    public const string Butterfly3 = "fish_butterfly3";
    public const string Butterfly4 = "fish_butterfly4";
    public const string Butterfly5 = "fish_butterfly5";
    public const string Clown = "fish_clown";
    public const string Soldier = "soldier";
    public const string Seal = "seal";
    public const string Dolphin = "fish_dolphin";
    public const string BottlenoseDolphin = "bottlenose_dolphin";
    public const string ChineseDolphin = "chinese_dolphin";
    public const string HectorsDolphin = "hectors_dolphin";
    public const string Orca = "orca";
    public const string Barracuda = "fish_barracuda";
    public const string Shark = "fish_shark";
    public const string Herring = "herring";
    public const string Ray = "ray";
    public const string Jelly = "jelly";
    /// <summary>
    /// Differs from PinkJellyDeep by its last letters: "pinkjellie" classifies as Jelly,
    /// "pinkjelly" as Deep.
    /// </summary>
    public const string PinkJelly = "pinkjellie";
    public const string Viper = "viperfish";
    public const string Lantern = "lanternfish";
    public const string Dumbo = "dumbo";
    public const string Angler = "angler";
    public const string BlueJelly = "bluejelly";
    public const string Dragon = "dragon";
    public const string Firefly = "firefly";
    public const string GreenSquid = "greensquid";
    public const string Gross = "gross";
    public const string LanternJelly = "lanternjelly";
    public const string PurpleJelly = "purpjelly";
    public const string RedSquid = "redsquid";
    public const string Ring = "ring";
    public const string Star = "star";
    public const string StarDesaturated = "star_desat";
    public const string WhiteJelly = "whiteskelly";
    public const string PinkJellyDeep = "pinkjelly";

    /// <summary>
    /// A new fish needs an entry here even if it is also smooth, because s_known is filled from
    /// this list and not from SmoothFishNames.
    /// </summary>
    public static readonly string[] FishNames =
    [
        Angel3, Angel4, newfish_1, newfish_2, newfish_3, newfish_4, newfish_5, newfish_6, newfish_7, newfish_8,
        newfish_9, newfish_10, Butterfly1, Butterfly3, Butterfly4, Butterfly5, Clown, Lion, Soldier, Turtle, Puffer,
        Parrotfish, Seahorse, Barracuda, Herring,
    ];

    /// <summary>
    /// Each id here is also in FishNames; being listed here changes its kind from Fish to
    /// SmoothFish.
    /// </summary>
    public static readonly string[] SmoothFishNames = [Turtle, Puffer, Seahorse, Parrotfish];

    public static readonly string[] MammalNames =
        [Dolphin, Orca, Seal, Shark, Ray, BottlenoseDolphin, ChineseDolphin, HectorsDolphin];

    /// <summary>
    /// A subset of MammalNames. Dolphin is not in it, so "fish_dolphin" is built as a plain Mammal.
    /// </summary>
    public static readonly string[] SkeletonMammalNames = [BottlenoseDolphin, ChineseDolphin, HectorsDolphin];

    /// <summary>
    /// Shares no id with DeepNames. LanternJelly, WhiteJelly and PinkJellyDeep are listed there
    /// instead and so classify as Deep.
    /// </summary>
    public static readonly string[] JellyNames = [Jelly, PinkJelly, PurpleJelly, BlueJelly];

    public static readonly string[] DeepNames =
    [
        Dragon, Firefly, GreenSquid, Gross, LanternJelly, RedSquid, Ring, Star, StarDesaturated, WhiteJelly,
        PinkJellyDeep, Angler, Viper, Lantern, Dumbo,
    ];

    /// <summary>
    /// A subset of DeepNames, searched before it so that these four become SmoothDeep.
    /// </summary>
    public static readonly string[] SmoothDeepNames = [Angler, Viper, Lantern, Dumbo];

    /// <summary>
    /// Cuts across the kinds: it mixes fish, mammals, jellies, a deep creature and both divers.
    /// Membership is set id by id, so PurpleJelly and BlueJelly are absent although Jelly and
    /// PinkJelly are present.
    /// </summary>
    public static readonly string[] NotSchooling =
        [Shark, Seal, Lion, Puffer, Turtle, Seahorse, Angler, Jelly, PinkJelly, Diver, DiverPiper];

    // Most specific list first: the first list holding an id decides how the creature is built.
    private static readonly (string[] List, FishKind Kind)[] s_buildOrder =
    [
        (SmoothFishNames, FishKind.SmoothFish),
        (FishNames, FishKind.Fish),
        (SkeletonMammalNames, FishKind.SkeletonMammal),
        (MammalNames, FishKind.Mammal),
        (JellyNames, FishKind.Jelly),
        (SmoothDeepNames, FishKind.SmoothDeep),
        (DeepNames, FishKind.Deep),
    ];

    /// <summary>
    /// Static fields are initialised in textual order, so this set and s_buildOrder must stay below
    /// the lists they read; above them they would see null arrays. The ids are copied once, whereas
    /// s_buildOrder refers to the arrays themselves, so the two agree as long as no element is
    /// changed at run time.
    /// </summary>
    private static readonly HashSet<string> s_known = new(
        [Diver, DiverPiper, .. FishNames, .. MammalNames, .. JellyNames, .. DeepNames], StringComparer.Ordinal);

    /// <summary>Whether the id names a creature of the catalogue (exact, case-sensitive).</summary>
    public static bool IsKnown(string? id) => id is not null && s_known.Contains(id);

    /// <summary>How the creature is built; an id outside the catalogue is refused with a logged error and answers <see cref="FishKind.Unknown"/>.</summary>
    public static FishKind Classify(string? id)
    {
        // A null id skips the search and ends in the same logged error as an unknown one.
        if (id is not null)
        {
            // "turtle" is in both SmoothFishNames and FishNames and returns SmoothFish because
            // that list comes first; "herring" misses the first list and returns Fish. With the
            // broad list first, the narrower kind could not be reached.
            foreach (var (list, kind) in s_buildOrder)
                if (Array.IndexOf(list, id) >= 0) return kind;
            // The divers are in none of the searched lists, so they are matched by id here.
            if (id is Diver or DiverPiper) return FishKind.Diver;
        }
        // Reached by an id that is in neither the lists nor the diver pair. Comparison is exact,
        // so "Turtle" with a capital letter ends here too. Nothing is thrown, so callers must
        // handle Unknown.
        Log.Error("Don't know how to create fish named '" + id + "'.");
        return FishKind.Unknown;
    }
}
