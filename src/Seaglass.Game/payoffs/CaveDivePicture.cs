namespace Seaglass.Game.Payoffs;

using System.Numerics;

/// <summary>
/// Where the cave dive happens: the cave is laid out around <see cref="ViewCentre"/>, the middle of the passage
/// between the walls' resting edges, where the submarine puzzle's frame is centred; during the dive the board's camera
/// opens up to <see cref="ViewHalfHeight"/>, one cave segment across.
/// </summary>
public static class CaveDivePicture
{
    public const string PuzzleId = "submarine";

    /// <summary>The finished submarine, the template the board puts in place of its last group's pieces.</summary>
    public const string SubTemplate = "puzzles/" + PuzzleId + "/groups/" + PayoffSubmarineView.SubObjectName;

    public const string BackgroundTemplate = "puzzles/" + PuzzleId + "/backgrounds/background0";

    public static readonly Vector2 ViewCentre = new(2056f, -1532f);

    /// <summary>Half the view height that shows one cave width across the given aspect.</summary>
    public static float ViewHalfHeight(float aspect) => 4300f / 2f / MathF.Max(aspect, 0.1f);
}
