/*
 * Fills the aquarium at the opening. CheckAdd starts the camera shot if the game state asks for
 * one, creates the base population and then spawns the due rewards in RewardOrder. On a first look
 * the orca, reef, herring and octopus rewards play an introduction, the animals' ones staged
 * through routines and callbacks; otherwise their content is simply put in place. RescueFish
 * subtracts the same base population and animal rewards when it rebuilds the collection, so a
 * change to what is created here needs the same change there, or creatures would pile up or vanish
 * between visits.
 */
using System.Collections;
using System.Numerics;

namespace Seaglass.Game.AquariumScene;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Creatures;
using Seaglass.Game.Input;

// The opening build: camera shot, base population and the rewards of finished puzzles.
public partial class aquariumController
{
    /// <summary>
    /// Used for the base population and again for the herring reward, and subtracted once for each
    /// in RescueFish. Together they make 30, exactly the herring limit in GetMaxAnimalCount; a
    /// higher number would make the second batch push out the first.
    /// </summary>
    public const int BaseHerring = 15;

    /// <summary>Rewards in the order they are placed.</summary>
    public static readonly string[] RewardOrder =
    [
        AquariumSpaw.PuzzleHerring, AquariumSpaw.PuzzleReef, AquariumSpaw.PuzzleOrca,
        AquariumSpaw.PuzzleSub, AquariumSpaw.PuzzleBoat, AquariumSpaw.PuzzleOctopus,
    ];

    /// <summary>The plain reef fish of every visit, two of each, in creation order.</summary>
    public static readonly string[] BaseReefFish =
        [Fishes.Butterfly1, Fishes.Angel4, Fishes.Butterfly3, Fishes.Butterfly4, Fishes.Angel3, Fishes.Butterfly5];

    /// <summary>
    /// RescueFish subtracts one of each. Butterfly1 and Angel4 are in BaseReefFish too, so with
    /// this reward three of each are subtracted: two for the base and one here.
    /// </summary>
    public static readonly string[] ReefReward =
        [Fishes.Turtle, Fishes.Parrotfish, Fishes.Puffer, Fishes.Butterfly1, Fishes.Angel4, Fishes.Lion];

    public static readonly string[] HerringRewardExtras = [Fishes.Barracuda, Fishes.Viper, Fishes.Lantern, Fishes.Angler];

    /// <summary>The glowing deep kinds of the base population: every deep kind that is not animated.</summary>
    public static IEnumerable<string> BaseGlowKinds => Fishes.DeepNames.Where(id => !Fishes.SmoothDeepNames.Contains(id));

    /// <summary>
    /// Without a game state the base population is still created; the camera shot and the rewards
    /// are left out.
    /// </summary>
    private void CheckAdd()
    {
        var state = AquariumSpaw.instance;
        var cam = _scrollCam?.GetComponent<FingerCam>();
        if (state is not null && cam is not null && state.IsThereAnyLookingRequired())
        {
            var pos = state.GetLookOntoPos();
            // Jumps to the start of the shot at once, with no velocity or duration, so the view is
            // already there while the routine waits out its delay.
            cam.ForceMoveTo(pos, Vector2.Zero, 0f);
            StartRoutine(CameraTrackingShot(cam, pos, state.GetLookOntoVel(), state.GetDurationOfLookingVelocity(), state.GetLookOntoPosDelay()));
        }
        CreateBasePopulation();
        if (state is null) return;
        foreach (var id in RewardOrder)
            if (state.GetShouldSpawn(id)) Spawn(id);
    }

    private static IEnumerator CameraTrackingShot(FingerCam cam, Vector3 pos, Vector2 velocity, float duration, float delay)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        // The camera may have gone during the wait, so it is checked again before it is moved.
        if (Alive(cam)) cam.ForceMoveTo(pos, velocity, duration);
    }

    /// <summary>
    /// The numbers here, 2, 15, 3, 3 and 1, must match the RemoveTimes calls in RescueFish.
    /// </summary>
    private void CreateBasePopulation()
    {
        foreach (var id in BaseReefFish)
            for (var i = 0; i < 2; i++) PopUpAnimal(CreateAnimal(id));
        for (var i = 0; i < BaseHerring; i++) PopUpAnimal(CreateAnimal(Fishes.Herring));
        foreach (var id in Fishes.JellyNames)
            for (var i = 0; i < 3; i++) CreateAnimal(id);
        foreach (var id in BaseGlowKinds)
            for (var i = 0; i < 3; i++) CreateAnimal(id);
        CreateAnimal(Fishes.Dumbo);
    }

    private void Spawn(string id)
    {
        // Not null here, because CheckAdd returns before the reward loop when there is no state.
        var state = AquariumSpaw.instance!;
        // Asked before SetSpawned marks the reward. CreateBoat and CreateSub ask the same question
        // inside the switch, so the marking has to stay last. The octopus routine does its work
        // after that, which is why it is handed the answer.
        var firstLook = state.GetLookOntoThis(id);
        switch (id)
        {
            case AquariumSpaw.PuzzleOrca:
                AddOrcaContent(firstLook);
                break;
            case AquariumSpaw.PuzzleBoat:
                Boat = CreateBoat();
                break;
            case AquariumSpaw.PuzzleSub:
                SubMarine = CreateSub();
                break;
            case AquariumSpaw.PuzzleReef:
                AddReefContent(firstLook);
                break;
            case AquariumSpaw.PuzzleHerring:
                AddHerringContent(firstLook);
                break;
            case AquariumSpaw.PuzzleOctopus:
                StartRoutine(SpawnOctopusAction(firstLook));
                break;
        }
        state.SetSpawned(id);
    }

    /// <summary>
    /// On a first look the dolphin starts at x 11100 and a chain takes over: FinalizeOrcaContent
    /// sends it to x 8750, FinalizeJumpDolphin starts a jump after 0.1 seconds, and
    /// DolphinAfterJump ends the introduction. The orca is created without one.
    /// </summary>
    private void AddOrcaContent(bool firstLook)
    {
        var dolphin = CreateAnimal(Fishes.Dolphin);
        if (firstLook && dolphin is not null)
        {
            dolphin.Transform.Position = new Vector3(11100f, 1800f, 0f);
            StartRoutine(FinalizeOrcaContent(dolphin));
        }
        CreateAnimal(Fishes.Orca);
    }

    private IEnumerator FinalizeOrcaContent(GameObject dolphin)
    {
        // Remembered before the indicator is hidden, so that the end of the dolphin's introduction
        // can put it back as it was.
        enableDolphinInteractionIndicatorAfterIntro = SwipeUpIndicator.Visible;
        SwipeUpIndicator.Hide = true;
        yield return new WaitForEndOfFrame();
        if (!Alive(dolphin) || dolphin.GetComponent<Fish>() is not { } fish) yield break;
        fish.DoIntro(new Vector3(8750f, 2400f, 0f), FinalizeJumpDolphin);
        fish.SetMaxV(150f);
    }

    private void FinalizeJumpDolphin(GameObject dolphin) => StartRoutine(DelayedFinalizeJumpDolphin(dolphin));

    private IEnumerator DelayedFinalizeJumpDolphin(GameObject dolphin)
    {
        yield return new WaitForSeconds(0.1f);
        if (Alive(dolphin) && dolphin.GetComponent<SmoothDolphin>() is { } jumper) jumper.StartJump(DolphinAfterJump);
    }

    private void DolphinAfterJump(GameObject dolphin)
    {
        if (!Alive(dolphin) || dolphin.GetComponent<SmoothDolphin>() is not { } d) return;
        d.FinishIntro(Vector3.Zero);
        d.SetTarget(Vector3.Zero, false);
        // Replaces the callback for a later jump. It clears itself when it runs, so the dolphin is
        // parked and the swipe indicator restored once.
        d.afterJumpAction = () =>
        {
            d.stayPut = true;
            d.afterJumpAction = null;
            d.SetTarget(new Vector3(4500f, 1700f, 0f), false);
            SwipeUpIndicator.Hide = !enableDolphinInteractionIndicatorAfterIntro;
        };
    }

    private void AddReefContent(bool firstLook)
    {
        if (firstLook) ReefToSpawn?.Grow();
        else ReefToSpawn?.InstantGrow();
        foreach (var id in ReefReward) PopUpAnimal(CreateAnimal(id));
    }

    private void AddHerringContent(bool firstLook)
    {
        var shark = CreateAnimal(Fishes.Shark);
        // If the shark cannot be made, its introduction is skipped and the herring still come.
        if (firstLook && shark?.GetComponent<Fish>() is { } sharkFish)
        {
            shark.Transform.Position = new Vector3(11800f, 1400f, 0f);
            sharkFish.DoIntro(new Vector3(10000f, 1400f, 0f), FinalizeShark);
            sharkFish.SetMaxV(200f);
        }
        var held = new List<Fish>(BaseHerring);
        for (var i = 0; i < BaseHerring; i++)
        {
            var herring = CreateAnimal(Fishes.Herring);
            if (!firstLook || herring?.GetComponent<Fish>() is not { } fish) continue;
            // Herring start around x 7800 and head for about 9100 to 9800, while the shark comes
            // from 11800 to 10000, so the two sides meet.
            herring.Transform.Position = new Vector3(7800f + Rng.Range(-50, 50), 1100f + Rng.Range(-500, 500), 0f);
            held.Add(fish);
            fish.SetTarget(new Vector3(9300f + Rng.Range(-200, 500), 1300f + Rng.Range(-400, 400), 0f), false);
            fish.GetRandomPosOnStart = false;
            // Held until the routine below releases it after four seconds, so the herring does not
            // choose another target on the way.
            fish.BlockChoiceEngine = true;
        }
        if (firstLook)
        {
            StartRoutine(CoroutineUtil.WaitThenCallback(4f, () =>
            {
                foreach (var fish in held)
                    if (Alive(fish)) fish.BlockChoiceEngine = false;
            }));
        }
        foreach (var id in HerringRewardExtras) CreateAnimal(id);
    }

    /// <summary>
    /// Runs as the callback of the shark's DoIntro. The introduction is finished even without a
    /// FishScatter; the scatter distance and the bite need one.
    /// </summary>
    private static void FinalizeShark(GameObject shark)
    {
        shark.GetComponent<Fish>()?.FinishIntro();
        if (shark.GetComponent<FishScatter>() is not { } scatter) return;
        scatter.ScatterDistance = 2500f;
        shark.GetComponent<SmoothFish>()?.PlayAnimation(FishScatter.BiteClip);
    }

    private IEnumerator SpawnOctopusAction(bool firstLook)
    {
        yield return new WaitForEndOfFrame();
        // Looked up after the wait, so an octopus that is set by the end of the frame is still
        // found.
        if (!Alive(octInstance) || octInstance!.GetComponent<Octopus>() is not { } octopus)
        {
            Log.WarningOnce("aquarium-octopus", "# aquarium: no octopus in the aquarium; its reward shows nothing");
            yield break;
        }
        if (firstLook) octopus.DoINTRO();
        else octopus.PlaceAndSkipIntro();
    }
}
