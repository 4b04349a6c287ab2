namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Puzzle;

/// <summary>
/// Stand-in for a puzzle's finished picture while the board's content has none: on PAYOUT_START it builds the
/// payoff picture of its puzzle (unless the board already built a controller), turns the board's main camera to it,
/// and calls the controller's "startPayoff" by name <see cref="StartDelay"/> seconds later, as a picture's scene data would.
/// </summary>
public class PayoffPicture : PayoutStartListener
{
    public const float StartDelay = 1f;

    public string? puzzleId;
    public GameObject? picture;

    /// <summary>Adds the stand-in to the holder when the puzzle has a payoff picture of its own here.</summary>
    public static PayoffPicture? Attach(GameObject holder, string puzzleId)
    {
        if (puzzleId is not ("reef" or "deep" or "baby" or "sink" or ColourPatternPicture.PuzzleId)) return null;
        var stand = holder.AddComponent<PayoffPicture>();
        stand.puzzleId = puzzleId;
        return stand;
    }

    protected override void OnPayoutStart()
    {
        if (puzzleId == ColourPatternPicture.PuzzleId)
        {
            // The colour game starts its rounds itself and calls its own startPayoff after the sixth.
            if (FindObjectOfType<PayoffDumboView>() is null) picture = ColourPatternPicture.Show(Transform);
            return;
        }
        BuildSmall();
    }

    /// <summary>The reef and the small payoffs are laid out around the world origin (the baby where her mother stops), where the camera is turned.</summary>
    private void BuildSmall()
    {
        var path = puzzleId switch
        {
            "reef" => ReefTemplates.PicturePath,
            "deep" => SmallPayoffTemplates.DeepPath,
            "baby" => SmallPayoffTemplates.BabyPath,
            _ => SmallPayoffTemplates.SinkPath,
        };
        if (puzzleId == "reef") ReefTemplates.Register(Engine.Current);
        else SmallPayoffTemplates.Register(Engine.Current);
        if (Engine.Current.Templates.Find(path) is not { } template) return;
        // The mother stops far from the origin, so the view goes where she arrives.
        var look = puzzleId == "baby" ? new Vector3(16166f, -6340f, 0f) : Vector3.Zero;
        if (GameBoardCamera.main is { } camera) camera.Transform.Position = look with { Z = camera.Transform.Position.Z };
        picture = Instantiate(template, Transform);
        Invoke(nameof(CallStartPayoff), StartDelay);
    }

    [Callable]
    public void CallStartPayoff() => picture?.SendMessage("startPayoff");
}
