/*
 * Fills the mediator's cue tables, which map a text key for a board event to the sound ids it asks
 * for. TheMassiveBindingFunction is the entry: it writes the broad conditional records, then runs
 * one helper per puzzle for the detailed ones. The helpers go through Exact, Sequence and Closing,
 * which write to separate tables, so one key may hold an exact record and a sequence at once. The
 * tables differ on repeated keys: exact and conditional records grow, sequences and delayed
 * records keep the first, closing records keep the last.
 */
namespace Seaglass.Game.Sound;

using Seaglass.Game.Puzzle;

public partial class SoundMediator
{
    /// <summary>
    /// Key prefixes taken from the member names, so renaming a member changes every key built on
    /// them. Keys written out as text, such as "PIECE_DOWNorca" or "PUZZLE_COMPLETEboat", would not
    /// follow and need the same edit by hand.
    /// </summary>
    private const string PC = nameof(GameBoardEvent.PIECE_COMPLETE);
    private const string GC = nameof(GameBoardEvent.GROUP_COMPLETE);

    /// <summary>
    /// Pools for random cues, shared by reference: the orca, herring, octopus and reef records all
    /// hold this same list object. Do not add to or remove from a pool through a record, as that
    /// would change the cue of every key that uses it.
    /// </summary>
    private static readonly List<string?> s_reefPlace = ["reefplace01", "reefplace02", "reefplace03", "reefplace04"];
    private static readonly List<string?> s_boatPlace = ["boatclick", "boathammer"];
    private static readonly List<string?> s_boatBox = ["boatbox1", "boatbox2"];
    private static readonly List<string?> s_pipe = ["pipe1", "pipe2"];

    /// <summary>Adds one id (or, random, a list of ids) to the exact record of a key.</summary>
    public void MakeBinding(string source, object? destination, bool isRandom, bool forceConditional) =>
        Bind(_bindings, source, destination, isRandom, forceConditional);

    /// <summary>
    /// Same rules as the exact table but in a table of its own; the record's force flag is set to
    /// false here.
    /// </summary>
    public void MakeConditionalBinding(string source, object? destination, bool isRandom) =>
        Bind(_conditionalBindings, source, destination, isRandom, false);

    /// <summary>The first sequence of a key stays.</summary>
    public void makeSequentialBinding(string source, List<string?> list)
    {
        if (sequentialBindings.ContainsKey(source)) return;
        sequentialBindings[source] = new SoundBinding { normal = list, random = new(), forceConditional = false };
    }

    /// <summary>
    /// Keeps the first record of a key, as the sequences do. The flag picks the slot: true puts the
    /// whole list in normal, so every id counts; false puts it in random, from which one is drawn.
    /// The caller's list is stored itself, not a copy.
    /// </summary>
    public void makeBindingDelayedUntilSilence(string source, List<string?> list, bool sequential)
    {
        if (delayedBindings.ContainsKey(source)) return;
        delayedBindings[source] = sequential
            ? new SoundBinding { normal = list, random = new() }
            : new SoundBinding { normal = new(), random = list };
    }

    /// <summary>
    /// Only builds and returns a description; no table is touched. The ids are copied, so later
    /// changes to the array do not reach the result.
    /// </summary>
    public Dictionary<string, object> makePlaylist(PlaylistType type, string[] sounds) =>
        new() { ["type"] = type, ["sounds"] = sounds.ToList() };

    /// <summary>
    /// Creates or extends the record of one key. Repeated plain calls append in call order, so
    /// binding "a" and then "b" gives normal = [a, b]. A key may be bound both ways and then holds
    /// both lists. The force flag is not merged: the latest call decides it for the whole record.
    /// </summary>
    private static void Bind(Dictionary<string, SoundBinding> table, string source, object? destination, bool isRandom, bool force)
    {
        // The destination must fit the flag: a List of strings when random, a single string
        // otherwise. A mismatch does not throw; it leaves an empty random list or a null id in
        // normal.
        var list = destination as List<string?>;
        if (!table.TryGetValue(source, out var record))
        {
            record = isRandom
                ? new SoundBinding { random = list ?? new(), normal = new() }
                : new SoundBinding { normal = [destination as string], random = new() };
        }
        else if (isRandom)
        {
            // Builds a new list with the new ids in front instead of inserting in place, because
            // the stored list may be one of the shared pools. Binding [c] to a record with [a, b]
            // gives [c, a, b] and leaves the pool as it was.
            record.random = [.. list ?? new(), .. record.random];
        }
        else
        {
            record.normal.Add(destination as string);
        }
        record.forceConditional = force;
        // Needed for a new record; for a key already present it stores the same object again.
        table[source] = record;
    }

    /// <summary>
    /// Adds the ids one by one to a single record, so their order here is their order in normal,
    /// and a second call for the same key adds to the first.
    /// </summary>
    private void Exact(string key, params string?[] ids)
    {
        foreach (var id in ids) MakeBinding(key, id, false, false);
    }

    /// <summary>
    /// The ids are copied to a list owned by the record. All steps of a key must be given in one
    /// call, since a second call for it is ignored.
    /// </summary>
    private void Sequence(string key, params string?[] ids) => makeSequentialBinding(key, ids.ToList());

    /// <summary>
    /// Assigns through the indexer, so a later call for the same key replaces the earlier one,
    /// unlike Sequence, which keeps the first.
    /// </summary>
    private void Closing(string key, params string?[] ids) =>
        closingBindings[key] = new SoundBinding { normal = ids.ToList(), random = new(), forceConditional = false };

    /// <summary>
    /// Meant for one run per set of tables: a second run would append every exact id again, giving
    /// normal = [blowhole, blowhole] for the blow hole, while sequences would stay single. Each
    /// puzzle helper writes only keys with its own puzzle name, so the order of the helpers does
    /// not matter.
    /// </summary>
    public void TheMassiveBindingFunction()
    {
        // These two calls build one record, normal = [whistle] and random = [wrongplace]: the
        // whistle comes with a draw from a pool of one, not as an alternative to it.
        MakeConditionalBinding(nameof(GameBoardEvent.PIECE_RETURN), "whistle", false);
        MakeConditionalBinding(nameof(GameBoardEvent.PIECE_RETURN), new List<string?> { "wrongplace" }, true);
        MakeConditionalBinding(nameof(GameBoardEvent.FRAME_COMPLETE), "framecomplete", false);
        MakeConditionalBinding(nameof(GameBoardEvent.PUZZLE_COMPLETE), "puzzleend", false);
        MakeConditionalBinding(PC + "orca", s_reefPlace, true);
        MakeConditionalBinding("PIECE_DOWNorca", "babyclick", false);
        MakeConditionalBinding("PIECE_DOWNboat", "boatdrop", false);
        MakeConditionalBinding(PC + "boat", s_boatPlace, true);
        // A null id still creates a record, so the key is present in the table but names no sound.
        // Leaving the line out would leave the key absent instead.
        MakeConditionalBinding("PIECE_UPboat", null, false);
        MakeConditionalBinding(GC + "boat", "genericpositive", false);
        MakeConditionalBinding("PIECE_DOWNsubmarine", "boatdrop", false);
        MakeConditionalBinding(PC + "submarine", s_boatPlace, true);
        MakeConditionalBinding("PIECE_UPsubmarine", null, false);
        MakeConditionalBinding(PC + "herring", s_reefPlace, true);
        MakeConditionalBinding("PIECE_DOWNoctopus", "babyclick", false);
        MakeConditionalBinding(PC + "octopus", s_reefPlace, true);
        MakeConditionalBinding("PIECE_UPoctopus", "genericrelease", false);
        MakeConditionalBinding("PIECE_DOWNreef", "babyclick", false);
        MakeConditionalBinding(PC + "reef", s_reefPlace, true);
        MakeConditionalBinding("PIECE_UPreef", "genericrelease", false);

        BindOrca();
        BindBoat();
        BindSubmarine();
        BindHerring();
        // The brackets matter: they pass an array with one null id, which makes a record that
        // names no sound. A bare null would be taken as the array itself and the loop in Exact
        // would throw.
        Exact("PUZZLE_STARTdumbo", [null]);
        Exact("PUZZLE_COMPLETEdumbo", [null]);
        BindOctopus();
        BindReef();
    }

    private void BindOrca()
    {
        // Keys join event, puzzle, frame, group and piece without separators: "PIECE_COMPLETE" +
        // "orca" + "frame0" + "orca top fin" + "top fin". Group keys stop after the group. Spaces
        // count, including the one that ends the dolphin and seal keys below, so do not trim them.
        Exact(PC + "orcaframe0orca top fintop fin", "orca_dorsal", "orca_fin");
        Exact(PC + "orcaframe0orca flippers prefab groupback flipper", "orca_fin");
        Exact(PC + "orcaframe0orca flippers prefab groupfront flipper", "orca_fin");
        Exact(PC + "orcaframe0orca blow holeblowhole", "blowhole");
        Exact(GC + "orcaframe0orca top fin", "orca_splash");
        Exact(PC + "orcaframe1mammal grouphumpback", "orca_whalesong");
        // This key also has an exact record above with "orca_fin"; the two live in different
        // tables and neither replaces the other.
        Sequence(PC + "orcaframe0orca flippers prefab groupfront flipper", "orca_front_flipper", "orca_steer");
        Sequence(PC + "orcaframe0orca blow holeblowhole", "orca_blowhole", "orca_blowhole_desc");
        Sequence(GC + "orcaframe0orca interactive", "orca_fluke", "orca_forward", "orcacompleted");
        Sequence(PC + "orcaframe1mammal groupdolphin ", "orca_dolphin");
        Sequence(PC + "orcaframe1mammal groupseal ", "orca_seal");
        Sequence(PC + "orcaframe1mammal groupsealioin", "orca_sealion");
        Sequence(PC + "orcaframe1mammal grouphumpback", "orca_humpback", "orca_whalesong_desc");
        Sequence(PC + "orcaframe1mammal groupporpoise", "orca_porpoise");
        Sequence(PC + "orcaframe1mammal groupseaotter", "orca_otter");
        Sequence(PC + "orcaframe1mammal grouppolarbear", "orca_bear");
        Sequence(PC + "orcaframe1mammal groupdugang", "orca_dugang");
        Sequence(PC + "orcaframe1mammal groupmanatee", "orca_manatee");
        // The mammals come in a shuffled order: the closing words follow whichever is placed last.
        Sequence(PC + "orcaframe1mammal groupwalruss", "orca_walruss");
        Closing("PUZZLE_COMPLETEorca", "orca_outro");
    }

    private void BindBoat()
    {
        // Holds the piece prefix only, up to the puzzle name, because the boat's pieces span
        // frames 0 to 2. Group keys cannot use it and start from GC in full.
        const string B = PC + "boat";
        Exact(B + "frame0hospital groupfire e 1", "boatscubatanks");
        Exact(B + "frame0hospital groupfire e 2", "boatscubatanks");
        Exact(B + "frame0hospital groupfire e 3", "boatscubatanks");
        Exact(GC + "boatframe0engine room group", "engineroomdesc", "genericpositive");
        Exact(B + "frame0engine room groupengine girl", "boatcrew");
        Exact(B + "frame0engine room groupengine", "boatengine");
        Exact(B + "frame1captain groupwheel", "boatwheel");
        Exact(B + "frame2lifeboatfun groupcrane", "boatcrane");
        Exact(B + "frame0stairwell groupyellow tank", "boatscubatanks");
        Exact(B + "frame1hold grouptank", "boatscubatanks");
        Exact(B + "frame1kitchen grouppot", "boatpots");
        Exact(B + "frame1kitchen groupkettle", "boatkettle");
        Exact(B + "frame1kitchen grouppots hanging", "boatpots");
        Exact(B + "frame0stairwell groupsteam pipe", "boatsteam");
        // Every crate and barrel gets its own record, but all of them point to the same two-id
        // pool, so each placement draws "boatbox1" or "boatbox2".
        foreach (var crate in new[]
        {
            "frame0stairwell grouplil crate", "frame0stairwell groupbig crate", "frame1hold groupcrateS", "frame1hold groupbarrels",
            "frame1hold groupbarrel", "frame1hold groupcrate", "frame1hold groupbig crate", "frame1hold groupgreen crates",
            "frame2boat complete groupbarrel copy 2", "frame2boat complete groupbarrel copy", "frame2boat complete groupbarrel",
        })
            MakeBinding(B + crate, s_boatBox, true, false);
        Exact(B + "frame1hold grouplil guys", "boatcrew");
        Exact(B + "frame2boat complete groupsmoke stack 1", "boathorn");
        Exact(B + "frame2boat complete groupsmoke stack 2", "boathorn");
        Exact(B + "frame2boat complete groupcrane", "boatcrane");
        Exact(B + "frame2boat complete grouprudder", "boatsplash");
        Exact(B + "frame2boat complete groupgull 1", "seagull");
        Exact(B + "frame2boat complete groupgull 2", "seagull");
        Exact(B + "frame2boat complete groupgull 3", "seagull");
        Exact(B + "frame2boat complete groupsupport wires", "boatclick");
        Exact(B + "frame2boat complete grouplil dudes", "boatcrew");
        Exact(B + "frame1captain room group2map", "boatmap");
        Exact(B + "frame1captain groupgreen guy", "boatcrew");
        Exact(GC + "boatframe2lifeboatfun group", "lifeboatdesc", "genericpositive");
        Exact(B + "frame0bunk groupsleepy guy", "boatsnore");
        Exact(GC + "boatframe0bunk group", "bunkdesc", "genericpositive");
        Exact(GC + "boatframe0hospital group", "thesickbaydesc", "genericpositive");
        Exact(GC + "boatframe1hold group", "holddesc", "genericpositive");
        Exact(GC + "boatframe1kitchen group", "genericpositive");
        Exact(B + "frame1kitchen groupchef", "boatcrew");
        Exact(GC + "boatframe1captain group", "captaindesc", "genericpositive");
        Exact(B + "frame2boat complete groupflag", "boatflag");
        Exact(B + "frame2boat complete groupegg man", "boatcrew");
        Exact(B + "frame2boat complete groupboat final", "boathorn", "genericpositive");
        // Three plain ids, so all of them belong to the cue; none is an alternative to another.
        Exact("PUZZLE_COMPLETEboat", "wholeshipcomplete", "puzzleend", "framecomplete");
        Sequence(GC + "boatframe1kitchen group", "boat_letseat", "galleycomplete");
    }

    private void BindSubmarine()
    {
        // Includes the frame, since all the submarine's piece keys are in frame 0: the first key
        // below becomes "PIECE_COMPLETEsubmarineframe0first groupcrane arm". A piece in another
        // frame could not use this prefix.
        const string S = PC + "submarineframe0";
        Exact(S + "first groupcrane arm", "subarm_fx");
        Exact(S + "back wall groupradio", "subradio");
        Exact(S + "back wall groupbuttons", "subbuttons");
        Exact(S + "back wall grouplaunchpad", "subbuttons");
        Exact(S + "back wall grouppropeller cover", "boatclick");
        Exact(S + "first grouppropeller", "subswirl");
        Exact(S + "last groupleft mate", "boatcrew");
        Exact(S + "last grouptower matey", "boatcrew");
        Exact(S + "last groupengine", "subengineshort");
        Exact(S + "last groupsteering wheel", "boatwheel");
        // Bound as random, so each pipe draws one of the two pipe sounds; passing both ids to
        // Exact would ask for both.
        MakeBinding(S + "back wall groupmiddle pipe", s_pipe, true, false);
        MakeBinding(S + "back wall groupleft pipe", s_pipe, true, false);
        Exact(S + "back wall groupback right porthole", "subporthole");
        Exact(S + "back wall groupback middle porthole", "subporthole");
        Exact(S + "back wall groupback left porthole", "subporthole");
        Exact(S + "last grouptank 1", "boatscubatanks");
        Exact(S + "last grouptank 2", "boatscubatanks");
        Exact(S + "last groupsub outside", "boathammer", "genericpositive");
        Exact(S + "last groupleft porthole", "subporthole");
        Exact(S + "last groupright porthole", "subporthole");
        Exact(S + "last groupfront window", "subporthole");
        Exact("PUZZLE_COMPLETEsubmarine", "youbuiltasubmarine", "puzzleend", "framecomplete");
        Sequence(S + "last groupengine", "motor", "submotor_desc");
        Sequence(S + "first groupcrane arm", "subarm", "subarm_desc");
        Sequence(S + "portholes and pipesback porthole1", "subviewport", "subviewport_desc");
        Sequence(S + "back wall groupsonar", "subsonar", "subsonar_desc");
        Sequence(S + "last groupcaptain", "subpilot", "subpilot_desc");
    }

    private void BindHerring()
    {
        const string H = PC + "herring";
        // The spelling "botton" is part of the key, as is "lantrnfish" further down; changing a
        // letter here makes a different key.
        Exact(H + "frame0herring allbotton fin", "herring_bottomfin");
        Exact(H + "frame0herring allfront flipper", "herring_frontflipper");
        Exact(H + "frame0herring alltop fin", "herring_topfin");
        Exact(H + "frame1reef 1 groupherring copy 8", "herring_swim");
        Exact(H + "frame1reef 1 groupherring copy 6", "herring_swim");
        Exact(H + "frame1reef 1 groupherring copy 3", "herring_swim");
        // A frame key ends after the frame number, with no group or piece.
        Exact("FRAME_COMPLETEherringframe1", "herring_scale_up");
        Exact(H + "frame2reef 1 grouptuna", "herring_tuna");
        Exact(H + "frame2reef 1 groupreef shark", "herring_shark");
        Exact(H + "frame2reef 1 groupbarracuda", "herring_barracuda");
        Exact(H + "frame2reef 1 groupspotted eagle ray", "herring_ray");
        Exact(H + "frame2reef 1 groupanglerfish", "herring_anglerfish");
        Exact(H + "frame2reef 1 grouplantrnfish", "herring_lanternfish");
        Exact(H + "frame2reef 1 groupparrotfish", "herring_parrotfish");
        Exact(H + "frame2reef 1 groupseahorse", "herring_seahorse");
        Sequence(H + "frame0herring alltail fin", "herring_caudalfin", "herring_caudalfin_desc");
        Sequence(H + "frame0herring allscales", "herring_scales");
        Sequence(H + "frame0herring allgills", "herring_gills", "herring_gills_desc");
        Sequence(GC + "herringframe0herring all", "herring");
        Sequence(H + "frame2reef 1 groupviperfish", "herring_viperfish", "herring_complete");
    }

    private void BindOctopus()
    {
        // Here the piece part of a key ends in a picture file name, extension included, as in
        // "head group" + "Octopus-Head.png".
        const string O = PC + "octopusframe0";
        Exact(O + "right leg 1 groupOctopus_Rightleg1.png", "oct_squish");
        Exact(O + "right leg 4 groupOctopus_Rightleg4.png", "oct_squish");
        Exact(O + "final groupbluespottted-41.png", "oct_blueringed");
        Exact(O + "final groupsevenarm-42.png", "oct_sevenarm");
        Sequence(O + "head groupOctopus-Head.png", "oct_head", "oct_headFact");
        Sequence(O + "mantle groupOctopus_Mantle.png", "oct_mantle", "oct_mantleFact");
        Sequence(O + "left leg 1 groupOctopus_Leftleg1.png", "oct_arm", "oct_armStretch");
        Sequence(O + "siphon groupOctopus_Siphon.png", "oct_siphon", "oct_siphonFact");
        Sequence(GC + "octopusframe0coconut octo group", "coconutOctopus", "oct_finish");
    }

    private void BindReef()
    {
        const string R = PC + "reef";
        Exact(GC + "reefframe0plankton group", "reef_plankton", "genericpositive");
        Exact(GC + "reefframe1coral group", "reef_coral", "genericpositive");
        // "reef1" and "reef 1 group" are different group texts, and both occur within frame 0, so
        // copy the right one when adding a piece.
        Exact(R + "frame0reef1lionfish", "reef_lionfish");
        Exact(R + "frame0reef1yellowwhite butterfly", "reef_butterflyfish");
        Exact(R + "frame1reef 1 groupbutterfly blue black", "reef_butterflyfish");
        Exact(R + "frame0reef1blackwhite angel", "reef_angelfish");
        Exact(R + "frame1reef 1 groupclownfish", "reef_clownfish");
        Exact(R + "frame2last groupspinner", "reef_dolphin");
        Exact(R + "frame2last groupspinner baby 2", "reef_dolphin");
        Exact(R + "frame2last groupspotted eagle ray", "reef_ray");
        Exact(R + "frame0reef 1 groupcrab", "reef_crab");
        Exact(R + "frame1reef 1 grouppuffer_fish", "pufferinflate", "reef_puffer");
        Exact(R + "frame1reef 1 groupparrotfish", "reef_parrotfish");
        Exact(R + "frame1reef 1 groupseahorse", "reef_seahorse");
        Exact(R + "frame1reef 1 groupeel", "reef_eel");
        Exact(GC + "reefframe3octopus group", "reef_octopus", "genericpositive");
        Exact(R + "frame0reef1orange fcoral", "reef_coralplace");
        Exact(R + "frame1reef 1 groupbrain coral 7", "reef_coralplace");
        Exact(R + "frame0reef1new tube coral", "reef_coralplace");
        Exact(R + "frame0reef 1 groupstarfish 1", "reef_starfish");
        Exact(R + "frame1reef 1 groupclam", "reef_clam");
        Exact(R + "frame1reef 1 groupseaweed", "reef_seaweed");
        Exact(R + "frame1reef group firsttall grass 1", "reef_seaweed");
        // "urchin 2" and "urchin2" are two keys because of the space; each needs its own line to
        // get the same sound.
        Exact(R + "frame1reef 1 groupurchin 2", "reef_urchin");
        Exact(R + "frame1reef 1 groupurchin2", "reef_urchin");
        Exact(R + "frame0reef 1 groupanemone3", "reef_anemone");
        Exact(R + "frame0reef 1 groupanemone4", "reef_anemone");
        Exact(R + "frame1reef 1 groupanemone4", "reef_anemone");
        Exact(R + "frame1reef 1 groupclump coralleft", "reef_coralplace");
        Exact(R + "frame1reef 1 groupdisk coral1", "reef_coralplace");
        Exact(R + "frame1reef 1 groupsea turtle", "reef_turtle");
        // The group's lines are a sequence, while the plankton, coral and octopus groups above
        // have exact records that pair a line with "genericpositive".
        Sequence(GC + "reefframe1reef 1 group", "braincoral", "coraloutro");
    }
}
