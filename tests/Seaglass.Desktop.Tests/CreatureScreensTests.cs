/*
 * Opens one aquarium window for each screen size, runs it for 240 frames, then takes its pictures
 * through the scene's own camera and builder. Each group goes through the same cycle: the camera
 * moves to a fixed spot, the animals are created by id, spread over the visible area in a grid,
 * photographed and destroyed before the next group. Logged errors are read once, after the last
 * group, so a failure there may come from any group or from the octopus picture.
 */
using System.Numerics;

namespace Seaglass.Desktop.Tests;

using Seaglass.Engine;
using Seaglass.Game.AquariumScene;
using Seaglass.Game.Core;
using Seaglass.Game.Creatures;

/// <summary>
/// The aquarium with every reward earned, in a real window: each group of creatures is lined up in front of the
/// camera and saved under TestResults/screens/creatures/, at the screen shapes a child's computer has. The pictures
/// are for looking at; the test checks that every creature of a line-up was made and nothing logged an error.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class CreatureScreensTests
{
    /// <summary>
    /// Each name ends up in a PNG file name, so it must be unique and valid there. The order of the
    /// ids is the order in the grid, left to right and then downwards.
    /// </summary>
    private static readonly (string Name, string[] Ids)[] LineUps =
    [
        ("rewards", [Fishes.Orca, Fishes.Dolphin, Fishes.Shark, Fishes.Turtle, Fishes.Parrotfish, Fishes.Puffer, Fishes.Lion, Fishes.Angel4, Fishes.Butterfly1, Fishes.Herring, Fishes.Barracuda]),
        ("reef fish", [Fishes.newfish_1, Fishes.newfish_2, Fishes.newfish_3, Fishes.newfish_4, Fishes.newfish_5, Fishes.newfish_6, Fishes.newfish_7, Fishes.newfish_8,
            Fishes.newfish_9, Fishes.newfish_10, Fishes.Angel3, Fishes.Butterfly3, Fishes.Butterfly4, Fishes.Butterfly5, Fishes.Clown, Fishes.Soldier, Fishes.Seahorse]),
        ("mammals", [Fishes.Dolphin, Fishes.BottlenoseDolphin, Fishes.ChineseDolphin, Fishes.HectorsDolphin, Fishes.Seal, Fishes.Ray]),
        ("deep and jellies", [Fishes.Angler, Fishes.Viper, Fishes.Lantern, Fishes.Dumbo, Fishes.Jelly, Fishes.PinkJelly, Fishes.PurpleJelly, Fishes.BlueJelly]),
    ];

    [DisplayTheory]
    [InlineData(1600, 900)]
    [InlineData(1024, 768)]
    public void LinesUpEveryCreatureOfTheAquariumAndSavesThePictures(int width, int height)
    {
        var folder = Path.Combine(WindowShots.Root(), "creatures");
        Directory.CreateDirectory(folder);
        string Png(string name) => Path.Combine(folder, $"{width}x{height} {name}.png");
        using var window = new AquariumWindow(width, height, realPointer: false, AquariumWindow.AllRewards);
        var builder = window.Builder;
        Assert.NotNull(builder);
        window.Frames(240);
        var cameraObject = GameObject.Find(AquariumSpaw.AquariumCameraName)!;
        var camera = cameraObject.GetComponent<Camera>()!;
        var cam = cameraObject.GetComponent<Seaglass.Game.Input.FingerCam>()!;
        // Gives the camera and its FingerCam the same point, so the two agree on where to look;
        // the camera keeps its own Z.
        void Look(Vector3 at)
        {
            cameraObject.Transform.Position = new Vector3(at.X, at.Y, cameraObject.Transform.Position.Z);
            cam.targetPos = new Vector2(at.X, at.Y);
        }
        // With no octopus in the scene this picture is skipped and the test goes on.
        if (EngineObject.FindObjectOfType<Octopus>() is { } octopus)
        {
            Look(octopus.Transform.Position + new Vector3(0f, 250f, 0f));
            window.Frames(120, Png("octopus at home"));
        }

        foreach (var (name, ids) in LineUps)
        {
            Look(new Vector3(4500f, 1200f, 0f));
            window.Frames(10);
            var made = new List<GameObject>();
            foreach (var id in ids)
            {
                var go = builder!.CreateAnimal(id);
                Assert.True(go is not null, $"{id} was not made");
                made.Add(go!);
            }
            window.Frames(2);
            var lo = camera.ScreenToWorldPoint(new Vector3(0f, 0f, 2000f));
            var hi = camera.ScreenToWorldPoint(new Vector3(width, height, 2000f));
            // The grid is wider than it is tall: 11 animals give ceil(sqrt(17.6)) = 5 columns and,
            // rounding up, 15 / 5 = 3 rows.
            var columns = (int)MathF.Ceiling(MathF.Sqrt(made.Count * 1.6f));
            var rows = (made.Count + columns - 1) / columns;
            for (var i = 0; i < made.Count; i++)
            {
                // Each animal sits at the centre of its cell. With 5 columns and 3 rows, index 7
                // is column 2, row 1: halfway across, and 0.25 + 0.7 * 1.5 / 3 = 0.6 of the height
                // down from the top.
                var (c, r) = (i % columns, i / columns);
                // Below the puzzle tray, which stays open along the top.
                made[i].Transform.Position = new Vector3(lo.X + (hi.X - lo.X) * (c + 0.5f) / columns, hi.Y - (hi.Y - lo.Y) * (0.25f + 0.7f * (r + 0.5f) / rows), 0f);
                if (made[i].GetComponent<Fish>() is not { } fish) continue;
                // Disabled so that the fish's own behaviour does not carry it out of its cell
                // during the frames before the picture.
                fish.Enabled = false;
                made[i].Transform.Rotation = Quaternion.Identity;
            }
            window.Frames(20, Png(name));
            // Clears the spot for the next group, which is lined up in the same place.
            foreach (var go in made) EngineObject.Destroy(go);
            window.Frames(2);
        }
        var errors = window.Errors();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }
}
