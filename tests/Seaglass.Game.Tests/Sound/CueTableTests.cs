/*
 * The game's cue table is flattened into rows and compared with a hand-written list, so that an
 * unintended change to any cue shows up as a readable line. GameRows reads the three binding
 * dictionaries from BoardCueKeys.Table and turns them into Cue records of the same shape as Rows.
 * Differences then pairs both sides by Cue.Id and reports what is missing, extra or changed. No
 * sound is played here; how the three tables work together at run time is not checked by this
 * comparison, only their content.
 */
namespace Seaglass.Game.Tests.Sound;

using Seaglass.Game.Sound;
using Seaglass.Game.Tests.Puzzle;

/// <summary>
/// The board's cue table written out row by row: which table holds the key, the key, and the ids it requests all
/// together (normal), one of (random) or one after another (sequence). The ids of exact keys whose sounds were left
/// open are this game's own choice; everything else is the table as designed. The game's table must equal it exactly.
/// </summary>
public class CueTableTests
{
    /// <summary>
    /// These three words serve as the Kind of a cue and appear in its Id, so Rows and GameRows have
    /// to use the same ones. A different spelling on one side would make the rows concerned show up
    /// as missing and extra instead of matching.
    /// </summary>
    private const string Normal = "normal";
    private const string Random = "random";
    /// <summary>
    /// Also the name of the sequence table itself. Cue.Id compares table and kind and, when they
    /// are equal, writes the word once.
    /// </summary>
    private const string Sequence = "sequence";

    /// <summary>
    /// One line of the table, for one kind of one key. A null inside Sounds is a real entry, a
    /// binding whose sound is absent, and differs from an empty array. Don't compare two cues with
    /// the record's own equality: it compares the Sounds arrays by reference, so two rows with the
    /// same ids in separate arrays would be unequal. Differences compares the arrays item by item
    /// for that reason.
    /// </summary>
    public sealed record Cue(string Table, string Key, string Kind, string?[] Sounds)
    {
        /// <summary>
        /// Identifies a row without its sounds, so that a row whose sounds changed still finds its
        /// partner and is reported as changed. The kind belongs to it because one key can have two
        /// rows: PIECE_RETURN gives conditional normal "PIECE_RETURN" for whistle and conditional
        /// random "PIECE_RETURN" for wrongplace. In the sequence table the kind equals the table
        /// name, so the result is just sequence followed by the quoted key. The quotes make
        /// trailing spaces visible, as in the key that ends with "dolphin ".
        /// </summary>
        public string Id => (Table == Kind ? Table : $"{Table} {Kind}") + $" \"{Key}\"";

        /// <summary>
        /// Text for the failure message only; the comparison uses Sounds. A null entry is written
        /// out, because joining it directly would leave an empty string: PIECE_UPboat reads
        /// "(absent)", and PUZZLE_COMPLETEboat reads "wholeshipcomplete, puzzleend, framecomplete".
        /// </summary>
        public string Ids => string.Join(", ", Sounds.Select(s => s ?? "(absent)"));
    }

    /// <summary>
    /// Keys are the event name, puzzle, frame, group and piece run together, so "PIECE_COMPLETE",
    /// "orca", "frame0", "orca top fin" and "top fin" give "PIECE_COMPLETEorcaframe0orca top fintop
    /// fin". Copy them letter by letter, odd spellings and spaces included, since they are matched
    /// ordinally. A table, kind and key may occur together only once, or building the lookup
    /// throws. Row order is free, but the order of ids within a row is compared. Give a silent cue
    /// as [null], not as an empty array: GameRows drops empty lists, so such a row would always be
    /// reported missing.
    /// </summary>
    public static readonly Cue[] Rows =
    [
        // The conditional table, in call order.
        new("conditional", "PIECE_RETURN", Normal, ["whistle"]),
        new("conditional", "PIECE_RETURN", Random, ["wrongplace"]),
        new("conditional", "FRAME_COMPLETE", Normal, ["framecomplete"]),
        new("conditional", "PUZZLE_COMPLETE", Normal, ["puzzleend"]),
        new("conditional", "PIECE_COMPLETEorca", Random, ["reefplace01", "reefplace02", "reefplace03", "reefplace04"]),
        new("conditional", "PIECE_DOWNorca", Normal, ["babyclick"]),
        new("conditional", "PIECE_DOWNboat", Normal, ["boatdrop"]),
        new("conditional", "PIECE_COMPLETEboat", Random, ["boatclick", "boathammer"]),
        new("conditional", "PIECE_UPboat", Normal, [null]),
        new("conditional", "GROUP_COMPLETEboat", Normal, ["genericpositive"]),
        new("conditional", "PIECE_DOWNsubmarine", Normal, ["boatdrop"]),
        new("conditional", "PIECE_COMPLETEsubmarine", Random, ["boatclick", "boathammer"]),
        new("conditional", "PIECE_UPsubmarine", Normal, [null]),
        new("conditional", "PIECE_COMPLETEherring", Random, ["reefplace01", "reefplace02", "reefplace03", "reefplace04"]),
        new("conditional", "PIECE_DOWNoctopus", Normal, ["babyclick"]),
        new("conditional", "PIECE_COMPLETEoctopus", Random, ["reefplace01", "reefplace02", "reefplace03", "reefplace04"]),
        new("conditional", "PIECE_UPoctopus", Normal, ["genericrelease"]),
        new("conditional", "PIECE_DOWNreef", Normal, ["babyclick"]),
        new("conditional", "PIECE_COMPLETEreef", Random, ["reefplace01", "reefplace02", "reefplace03", "reefplace04"]),
        new("conditional", "PIECE_UPreef", Normal, ["genericrelease"]),
        // The sequence table, in call order.
        new("sequence", "PIECE_COMPLETEorcaframe0orca flippers prefab groupfront flipper", Sequence, ["orca_front_flipper", "orca_steer"]),
        new("sequence", "PIECE_COMPLETEorcaframe0orca blow holeblowhole", Sequence, ["orca_blowhole", "orca_blowhole_desc"]),
        new("sequence", "GROUP_COMPLETEorcaframe0orca interactive", Sequence, ["orca_fluke", "orca_forward", "orcacompleted"]),
        new("sequence", "PIECE_COMPLETEorcaframe1mammal groupdolphin ", Sequence, ["orca_dolphin"]),
        new("sequence", "PIECE_COMPLETEorcaframe1mammal groupseal ", Sequence, ["orca_seal"]),
        new("sequence", "PIECE_COMPLETEorcaframe1mammal groupsealioin", Sequence, ["orca_sealion"]),
        new("sequence", "PIECE_COMPLETEorcaframe1mammal grouphumpback", Sequence, ["orca_humpback", "orca_whalesong_desc"]),
        new("sequence", "PIECE_COMPLETEorcaframe1mammal groupporpoise", Sequence, ["orca_porpoise"]),
        new("sequence", "PIECE_COMPLETEorcaframe1mammal groupseaotter", Sequence, ["orca_otter"]),
        new("sequence", "PIECE_COMPLETEorcaframe1mammal grouppolarbear", Sequence, ["orca_bear"]),
        new("sequence", "PIECE_COMPLETEorcaframe1mammal groupdugang", Sequence, ["orca_dugang"]),
        new("sequence", "PIECE_COMPLETEorcaframe1mammal groupmanatee", Sequence, ["orca_manatee"]),
        // The closing words no longer ride on the walrus (the mammals come shuffled): they follow the last mammal,
        // whichever it is, from the closing-line table.
        new("sequence", "PIECE_COMPLETEorcaframe1mammal groupwalruss", Sequence, ["orca_walruss"]),
        new("sequence", "GROUP_COMPLETEboatframe1kitchen group", Sequence, ["boat_letseat", "galleycomplete"]),
        new("sequence", "PIECE_COMPLETEsubmarineframe0last groupengine", Sequence, ["motor", "submotor_desc"]),
        new("sequence", "PIECE_COMPLETEsubmarineframe0first groupcrane arm", Sequence, ["subarm", "subarm_desc"]),
        new("sequence", "PIECE_COMPLETEsubmarineframe0portholes and pipesback porthole1", Sequence, ["subviewport", "subviewport_desc"]),
        new("sequence", "PIECE_COMPLETEsubmarineframe0back wall groupsonar", Sequence, ["subsonar", "subsonar_desc"]),
        new("sequence", "PIECE_COMPLETEsubmarineframe0last groupcaptain", Sequence, ["subpilot", "subpilot_desc"]),
        new("sequence", "PIECE_COMPLETEherringframe0herring alltail fin", Sequence, ["herring_caudalfin", "herring_caudalfin_desc"]),
        new("sequence", "PIECE_COMPLETEherringframe0herring allscales", Sequence, ["herring_scales"]),
        new("sequence", "PIECE_COMPLETEherringframe0herring allgills", Sequence, ["herring_gills", "herring_gills_desc"]),
        new("sequence", "GROUP_COMPLETEherringframe0herring all", Sequence, ["herring"]),
        new("sequence", "PIECE_COMPLETEherringframe2reef 1 groupviperfish", Sequence, ["herring_viperfish", "herring_complete"]),
        new("sequence", "PIECE_COMPLETEoctopusframe0head groupOctopus-Head.png", Sequence, ["oct_head", "oct_headFact"]),
        new("sequence", "PIECE_COMPLETEoctopusframe0mantle groupOctopus_Mantle.png", Sequence, ["oct_mantle", "oct_mantleFact"]),
        new("sequence", "PIECE_COMPLETEoctopusframe0left leg 1 groupOctopus_Leftleg1.png", Sequence, ["oct_arm", "oct_armStretch"]),
        new("sequence", "PIECE_COMPLETEoctopusframe0siphon groupOctopus_Siphon.png", Sequence, ["oct_siphon", "oct_siphonFact"]),
        new("sequence", "GROUP_COMPLETEoctopusframe0coconut octo group", Sequence, ["coconutOctopus", "oct_finish"]),
        new("sequence", "GROUP_COMPLETEreefframe1reef 1 group", Sequence, ["braincoral", "coraloutro"]),
        // Exact keys of "orca".
        new("exact", "PIECE_COMPLETEorcaframe0orca top fintop fin", Normal, ["orca_dorsal", "orca_fin"]),
        new("exact", "PIECE_COMPLETEorcaframe0orca flippers prefab groupback flipper", Normal, ["orca_fin"]),
        new("exact", "PIECE_COMPLETEorcaframe0orca flippers prefab groupfront flipper", Normal, ["orca_fin"]),
        new("exact", "PIECE_COMPLETEorcaframe0orca blow holeblowhole", Normal, ["blowhole"]),
        new("exact", "GROUP_COMPLETEorcaframe0orca top fin", Normal, ["orca_splash"]),
        new("exact", "PIECE_COMPLETEorcaframe1mammal grouphumpback", Normal, ["orca_whalesong"]),
        // Exact keys of "boat".
        new("exact", "PIECE_COMPLETEboatframe0hospital groupfire e 1", Normal, ["boatscubatanks"]),
        new("exact", "PIECE_COMPLETEboatframe0hospital groupfire e 2", Normal, ["boatscubatanks"]),
        new("exact", "PIECE_COMPLETEboatframe0hospital groupfire e 3", Normal, ["boatscubatanks"]),
        new("exact", "GROUP_COMPLETEboatframe0engine room group", Normal, ["engineroomdesc", "genericpositive"]),
        new("exact", "PIECE_COMPLETEboatframe0engine room groupengine girl", Normal, ["boatcrew"]),
        new("exact", "PIECE_COMPLETEboatframe0engine room groupengine", Normal, ["boatengine"]),
        new("exact", "PIECE_COMPLETEboatframe1captain groupwheel", Normal, ["boatwheel"]),
        new("exact", "PIECE_COMPLETEboatframe2lifeboatfun groupcrane", Normal, ["boatcrane"]),
        new("exact", "PIECE_COMPLETEboatframe0stairwell groupyellow tank", Normal, ["boatscubatanks"]),
        new("exact", "PIECE_COMPLETEboatframe1hold grouptank", Normal, ["boatscubatanks"]),
        new("exact", "PIECE_COMPLETEboatframe1kitchen grouppot", Normal, ["boatpots"]),
        new("exact", "PIECE_COMPLETEboatframe1kitchen groupkettle", Normal, ["boatkettle"]),
        new("exact", "PIECE_COMPLETEboatframe1kitchen grouppots hanging", Normal, ["boatpots"]),
        new("exact", "PIECE_COMPLETEboatframe0stairwell groupsteam pipe", Normal, ["boatsteam"]),
        new("exact", "PIECE_COMPLETEboatframe0stairwell grouplil crate", Random, ["boatbox1", "boatbox2"]),
        new("exact", "PIECE_COMPLETEboatframe0stairwell groupbig crate", Random, ["boatbox1", "boatbox2"]),
        new("exact", "PIECE_COMPLETEboatframe1hold groupcrateS", Random, ["boatbox1", "boatbox2"]),
        new("exact", "PIECE_COMPLETEboatframe1hold groupbarrels", Random, ["boatbox1", "boatbox2"]),
        new("exact", "PIECE_COMPLETEboatframe1hold groupbarrel", Random, ["boatbox1", "boatbox2"]),
        new("exact", "PIECE_COMPLETEboatframe1hold groupcrate", Random, ["boatbox1", "boatbox2"]),
        new("exact", "PIECE_COMPLETEboatframe1hold groupbig crate", Random, ["boatbox1", "boatbox2"]),
        new("exact", "PIECE_COMPLETEboatframe1hold groupgreen crates", Random, ["boatbox1", "boatbox2"]),
        new("exact", "PIECE_COMPLETEboatframe2boat complete groupbarrel copy 2", Random, ["boatbox1", "boatbox2"]),
        new("exact", "PIECE_COMPLETEboatframe2boat complete groupbarrel copy", Random, ["boatbox1", "boatbox2"]),
        new("exact", "PIECE_COMPLETEboatframe2boat complete groupbarrel", Random, ["boatbox1", "boatbox2"]),
        new("exact", "PIECE_COMPLETEboatframe1hold grouplil guys", Normal, ["boatcrew"]),
        new("exact", "PIECE_COMPLETEboatframe2boat complete groupsmoke stack 1", Normal, ["boathorn"]),
        new("exact", "PIECE_COMPLETEboatframe2boat complete groupsmoke stack 2", Normal, ["boathorn"]),
        new("exact", "PIECE_COMPLETEboatframe2boat complete groupcrane", Normal, ["boatcrane"]),
        new("exact", "PIECE_COMPLETEboatframe2boat complete grouprudder", Normal, ["boatsplash"]),
        new("exact", "PIECE_COMPLETEboatframe2boat complete groupgull 1", Normal, ["seagull"]),
        new("exact", "PIECE_COMPLETEboatframe2boat complete groupgull 2", Normal, ["seagull"]),
        new("exact", "PIECE_COMPLETEboatframe2boat complete groupgull 3", Normal, ["seagull"]),
        new("exact", "PIECE_COMPLETEboatframe2boat complete groupsupport wires", Normal, ["boatclick"]),
        new("exact", "PIECE_COMPLETEboatframe2boat complete grouplil dudes", Normal, ["boatcrew"]),
        new("exact", "PIECE_COMPLETEboatframe1captain room group2map", Normal, ["boatmap"]),
        new("exact", "PIECE_COMPLETEboatframe1captain groupgreen guy", Normal, ["boatcrew"]),
        new("exact", "GROUP_COMPLETEboatframe2lifeboatfun group", Normal, ["lifeboatdesc", "genericpositive"]),
        new("exact", "PIECE_COMPLETEboatframe0bunk groupsleepy guy", Normal, ["boatsnore"]),
        new("exact", "GROUP_COMPLETEboatframe0bunk group", Normal, ["bunkdesc", "genericpositive"]),
        new("exact", "GROUP_COMPLETEboatframe0hospital group", Normal, ["thesickbaydesc", "genericpositive"]),
        new("exact", "GROUP_COMPLETEboatframe1hold group", Normal, ["holddesc", "genericpositive"]),
        new("exact", "GROUP_COMPLETEboatframe1kitchen group", Normal, ["genericpositive"]),
        new("exact", "PIECE_COMPLETEboatframe1kitchen groupchef", Normal, ["boatcrew"]),
        new("exact", "GROUP_COMPLETEboatframe1captain group", Normal, ["captaindesc", "genericpositive"]),
        new("exact", "PIECE_COMPLETEboatframe2boat complete groupflag", Normal, ["boatflag"]),
        new("exact", "PIECE_COMPLETEboatframe2boat complete groupegg man", Normal, ["boatcrew"]),
        new("exact", "PIECE_COMPLETEboatframe2boat complete groupboat final", Normal, ["boathorn", "genericpositive"]),
        new("exact", "PUZZLE_COMPLETEboat", Normal, ["wholeshipcomplete", "puzzleend", "framecomplete"]),
        // Exact keys of "submarine".
        new("exact", "PIECE_COMPLETEsubmarineframe0first groupcrane arm", Normal, ["subarm_fx"]),
        new("exact", "PIECE_COMPLETEsubmarineframe0back wall groupradio", Normal, ["subradio"]),
        new("exact", "PIECE_COMPLETEsubmarineframe0back wall groupbuttons", Normal, ["subbuttons"]),
        new("exact", "PIECE_COMPLETEsubmarineframe0back wall grouplaunchpad", Normal, ["subbuttons"]),
        new("exact", "PIECE_COMPLETEsubmarineframe0back wall grouppropeller cover", Normal, ["boatclick"]),
        new("exact", "PIECE_COMPLETEsubmarineframe0first grouppropeller", Normal, ["subswirl"]),
        new("exact", "PIECE_COMPLETEsubmarineframe0last groupleft mate", Normal, ["boatcrew"]),
        new("exact", "PIECE_COMPLETEsubmarineframe0last grouptower matey", Normal, ["boatcrew"]),
        new("exact", "PIECE_COMPLETEsubmarineframe0last groupengine", Normal, ["subengineshort"]),
        new("exact", "PIECE_COMPLETEsubmarineframe0last groupsteering wheel", Normal, ["boatwheel"]),
        new("exact", "PIECE_COMPLETEsubmarineframe0back wall groupmiddle pipe", Random, ["pipe1", "pipe2"]),
        new("exact", "PIECE_COMPLETEsubmarineframe0back wall groupleft pipe", Random, ["pipe1", "pipe2"]),
        new("exact", "PIECE_COMPLETEsubmarineframe0back wall groupback right porthole", Normal, ["subporthole"]),
        new("exact", "PIECE_COMPLETEsubmarineframe0back wall groupback middle porthole", Normal, ["subporthole"]),
        new("exact", "PIECE_COMPLETEsubmarineframe0back wall groupback left porthole", Normal, ["subporthole"]),
        new("exact", "PIECE_COMPLETEsubmarineframe0last grouptank 1", Normal, ["boatscubatanks"]),
        new("exact", "PIECE_COMPLETEsubmarineframe0last grouptank 2", Normal, ["boatscubatanks"]),
        new("exact", "PIECE_COMPLETEsubmarineframe0last groupsub outside", Normal, ["boathammer", "genericpositive"]),
        new("exact", "PIECE_COMPLETEsubmarineframe0last groupleft porthole", Normal, ["subporthole"]),
        new("exact", "PIECE_COMPLETEsubmarineframe0last groupright porthole", Normal, ["subporthole"]),
        new("exact", "PIECE_COMPLETEsubmarineframe0last groupfront window", Normal, ["subporthole"]),
        new("exact", "PUZZLE_COMPLETEsubmarine", Normal, ["youbuiltasubmarine", "puzzleend", "framecomplete"]),
        // Exact keys of "herring".
        new("exact", "PIECE_COMPLETEherringframe0herring allbotton fin", Normal, ["herring_bottomfin"]),
        new("exact", "PIECE_COMPLETEherringframe0herring allfront flipper", Normal, ["herring_frontflipper"]),
        new("exact", "PIECE_COMPLETEherringframe0herring alltop fin", Normal, ["herring_topfin"]),
        new("exact", "PIECE_COMPLETEherringframe1reef 1 groupherring copy 8", Normal, ["herring_swim"]),
        new("exact", "PIECE_COMPLETEherringframe1reef 1 groupherring copy 6", Normal, ["herring_swim"]),
        new("exact", "PIECE_COMPLETEherringframe1reef 1 groupherring copy 3", Normal, ["herring_swim"]),
        new("exact", "FRAME_COMPLETEherringframe1", Normal, ["herring_scale_up"]),
        new("exact", "PIECE_COMPLETEherringframe2reef 1 grouptuna", Normal, ["herring_tuna"]),
        new("exact", "PIECE_COMPLETEherringframe2reef 1 groupreef shark", Normal, ["herring_shark"]),
        new("exact", "PIECE_COMPLETEherringframe2reef 1 groupbarracuda", Normal, ["herring_barracuda"]),
        new("exact", "PIECE_COMPLETEherringframe2reef 1 groupspotted eagle ray", Normal, ["herring_ray"]),
        new("exact", "PIECE_COMPLETEherringframe2reef 1 groupanglerfish", Normal, ["herring_anglerfish"]),
        new("exact", "PIECE_COMPLETEherringframe2reef 1 grouplantrnfish", Normal, ["herring_lanternfish"]),
        new("exact", "PIECE_COMPLETEherringframe2reef 1 groupparrotfish", Normal, ["herring_parrotfish"]),
        new("exact", "PIECE_COMPLETEherringframe2reef 1 groupseahorse", Normal, ["herring_seahorse"]),
        // Exact keys of "dumbo".
        new("exact", "PUZZLE_STARTdumbo", Normal, [null]),
        new("exact", "PUZZLE_COMPLETEdumbo", Normal, [null]),
        // Exact keys of "octopus".
        new("exact", "PIECE_COMPLETEoctopusframe0right leg 1 groupOctopus_Rightleg1.png", Normal, ["oct_squish"]),
        new("exact", "PIECE_COMPLETEoctopusframe0right leg 4 groupOctopus_Rightleg4.png", Normal, ["oct_squish"]),
        new("exact", "PIECE_COMPLETEoctopusframe0final groupbluespottted-41.png", Normal, ["oct_blueringed"]),
        new("exact", "PIECE_COMPLETEoctopusframe0final groupsevenarm-42.png", Normal, ["oct_sevenarm"]),
        // Exact keys of "reef".
        new("exact", "GROUP_COMPLETEreefframe0plankton group", Normal, ["reef_plankton", "genericpositive"]),
        new("exact", "GROUP_COMPLETEreefframe1coral group", Normal, ["reef_coral", "genericpositive"]),
        new("exact", "PIECE_COMPLETEreefframe0reef1lionfish", Normal, ["reef_lionfish"]),
        new("exact", "PIECE_COMPLETEreefframe0reef1yellowwhite butterfly", Normal, ["reef_butterflyfish"]),
        new("exact", "PIECE_COMPLETEreefframe1reef 1 groupbutterfly blue black", Normal, ["reef_butterflyfish"]),
        new("exact", "PIECE_COMPLETEreefframe0reef1blackwhite angel", Normal, ["reef_angelfish"]),
        new("exact", "PIECE_COMPLETEreefframe1reef 1 groupclownfish", Normal, ["reef_clownfish"]),
        new("exact", "PIECE_COMPLETEreefframe2last groupspinner", Normal, ["reef_dolphin"]),
        new("exact", "PIECE_COMPLETEreefframe2last groupspinner baby 2", Normal, ["reef_dolphin"]),
        new("exact", "PIECE_COMPLETEreefframe2last groupspotted eagle ray", Normal, ["reef_ray"]),
        new("exact", "PIECE_COMPLETEreefframe0reef 1 groupcrab", Normal, ["reef_crab"]),
        new("exact", "PIECE_COMPLETEreefframe1reef 1 grouppuffer_fish", Normal, ["pufferinflate", "reef_puffer"]),
        new("exact", "PIECE_COMPLETEreefframe1reef 1 groupparrotfish", Normal, ["reef_parrotfish"]),
        new("exact", "PIECE_COMPLETEreefframe1reef 1 groupseahorse", Normal, ["reef_seahorse"]),
        new("exact", "PIECE_COMPLETEreefframe1reef 1 groupeel", Normal, ["reef_eel"]),
        new("exact", "GROUP_COMPLETEreefframe3octopus group", Normal, ["reef_octopus", "genericpositive"]),
        new("exact", "PIECE_COMPLETEreefframe0reef1orange fcoral", Normal, ["reef_coralplace"]),
        new("exact", "PIECE_COMPLETEreefframe1reef 1 groupbrain coral 7", Normal, ["reef_coralplace"]),
        new("exact", "PIECE_COMPLETEreefframe0reef1new tube coral", Normal, ["reef_coralplace"]),
        new("exact", "PIECE_COMPLETEreefframe0reef 1 groupstarfish 1", Normal, ["reef_starfish"]),
        new("exact", "PIECE_COMPLETEreefframe1reef 1 groupclam", Normal, ["reef_clam"]),
        new("exact", "PIECE_COMPLETEreefframe1reef 1 groupseaweed", Normal, ["reef_seaweed"]),
        new("exact", "PIECE_COMPLETEreefframe1reef group firsttall grass 1", Normal, ["reef_seaweed"]),
        new("exact", "PIECE_COMPLETEreefframe1reef 1 groupurchin 2", Normal, ["reef_urchin"]),
        new("exact", "PIECE_COMPLETEreefframe1reef 1 groupurchin2", Normal, ["reef_urchin"]),
        new("exact", "PIECE_COMPLETEreefframe0reef 1 groupanemone3", Normal, ["reef_anemone"]),
        new("exact", "PIECE_COMPLETEreefframe0reef 1 groupanemone4", Normal, ["reef_anemone"]),
        new("exact", "PIECE_COMPLETEreefframe1reef 1 groupanemone4", Normal, ["reef_anemone"]),
        new("exact", "PIECE_COMPLETEreefframe1reef 1 groupclump coralleft", Normal, ["reef_coralplace"]),
        new("exact", "PIECE_COMPLETEreefframe1reef 1 groupdisk coral1", Normal, ["reef_coralplace"]),
        new("exact", "PIECE_COMPLETEreefframe1reef 1 groupsea turtle", Normal, ["reef_turtle"]),
    ];

    /// <summary>
    /// Brings the game's bindings into the form of Rows. The game keeps one binding per key with a
    /// normal and a random list, whereas a Cue holds a single list, so a binding can give none, one
    /// or two rows. The three tables stay apart by name, because the same key may stand in two of
    /// them: the humpback piece of "orca" has orca_whalesong in the exact table and orca_humpback,
    /// orca_whalesong_desc in the sequence table.
    /// </summary>
    private static IEnumerable<Cue> GameRows()
    {
        // The one source for the game's side. Nothing is played or injected; the three
        // dictionaries are read straight from the returned object.
        var cues = BoardCueKeys.Table();
        // Makes two candidate rows for each binding and drops those without sounds. For
        // PIECE_RETURN both survive, normal with whistle and random with wrongplace; for
        // PIECE_DOWNorca the random list is empty and only babyclick remains. A list holding one
        // null has length 1 and is kept, which is how the absent sounds of PIECE_UPboat or
        // PUZZLE_STARTdumbo get compared. The spread copies each list into a new array and needs
        // both lists to be non-null; a null list would throw here.
        IEnumerable<Cue> Of(string table, Dictionary<string, SoundBinding> bindings, string normalKind) =>
            bindings.SelectMany(b => new[]
            {
                new Cue(table, b.Key, normalKind, [.. b.Value.normal]),
                new Cue(table, b.Key, Random, [.. b.Value.random]),
            }).Where(c => c.Sounds.Length > 0);
        // A sequence binding keeps its ids in the normal list too, but there they are requested
        // one after another, so the list is labelled Sequence instead of Normal. Ids in the random
        // list of a sequence binding would come out as kind "random"; Rows has no such row for
        // that table, so they would be reported as extra. A fourth table in the game would need
        // its own Concat here before this comparison could see it.
        return Of("conditional", cues._conditionalBindings, Normal)
            .Concat(Of("exact", cues._bindings, Normal))
            .Concat(Of("sequence", cues.sequentialBindings, Sequence));
    }

    /// <summary>Rows of <paramref name="expected"/> missing from, changed in or added by <paramref name="actual"/>, one line each.</summary>
    public static List<string> Differences(IEnumerable<Cue> expected, IEnumerable<Cue> actual)
    {
        // ToDictionary throws on a repeated Id, so a row written twice stops the test with an
        // exception instead of one copy silently replacing the other. The ordinal comparer keeps
        // keys apart that differ only in case or by a space.
        var want = expected.ToDictionary(c => c.Id, StringComparer.Ordinal);
        // The game's rows can't collide: keys are unique within each dictionary, each binding
        // yields at most one row per kind, and the table name separates equal keys of different
        // tables.
        var have = actual.ToDictionary(c => c.Id, StringComparer.Ordinal);
        // Three passes, listed in this order: rows only in the expected set, rows only in the
        // actual set, and rows in both whose sounds differ. A renamed key therefore gives two
        // lines, one missing and one extra, while a replaced sound gives one changed line with
        // both lists. SequenceEqual also looks at order, for random rows too, so boatclick,
        // boathammer against boathammer, boatclick counts as changed. Two equal tables give an
        // empty list, never null.
        return want.Values.Where(c => !have.ContainsKey(c.Id)).Select(c => $"missing: {c.Id} -> {c.Ids}")
            .Concat(have.Values.Where(c => !want.ContainsKey(c.Id)).Select(c => $"extra: {c.Id} -> {c.Ids}"))
            .Concat(want.Values.Where(c => have.TryGetValue(c.Id, out var h) && !h.Sounds.SequenceEqual(c.Sounds))
                .Select(c => $"changed: {c.Id} -> {have[c.Id].Ids}, should be {c.Ids}"))
            .ToList();
    }

    /// <summary>
    /// Any deliberate change to a cue has to be made twice, in the game's bindings and in Rows.
    /// Adding a sound only to the game fails here with a changed or extra line, adding it only to
    /// Rows with a changed or missing one. This says nothing about whether an id exists in the
    /// sound catalogue, since only the id texts are compared.
    /// </summary>
    [Fact]
    public void TheGamesCueTableEqualsTheWrittenTableRowByRowBothWays()
    {
        // The argument order matters for the message: the first set is taken as what should be.
        // Swapped, a cue lacking in the game would be called extra.
        var differences = Differences(Rows, GameRows());
        // The joined lines are the assertion message, so a single failing run names every
        // differing row and not just the first.
        Assert.True(differences.Count == 0, string.Join("\n", differences));
    }
}
