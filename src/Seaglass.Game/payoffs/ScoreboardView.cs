namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Input;

/// <summary>
/// The pop-up at the end of a scored payoff: shows the score as a number and the stars it earns (one for any score,
/// two from <see cref="twoStars"/>, three from <see cref="threeStars"/>), centred on the board's view and sized to it.
/// The scoreboard command hands it the request's score.
/// </summary>
public class ScoreboardView : Behaviour
{
    /// <summary>The board camera's half height the pop-up is drawn for.</summary>
    public const float DrawnForHalfHeight = 705f;

    public int score;
    public int twoStars = 1;
    public int threeStars = 1;
    public TextMesh? scoreText;
    public SpriteRenderer? star1;
    public SpriteRenderer? star2;
    public SpriteRenderer? star3;
    public Color earned = new(1f, 0.82f, 0.25f, 1f);
    public Color missed = new(0.35f, 0.42f, 0.55f, 0.8f);

    /// <summary>Stars for a score: one for anything at all, two from <paramref name="two"/>, three from <paramref name="three"/>.</summary>
    public static int StarsFor(int score, int two, int three) => score <= 0 ? 0 : score >= three ? 3 : score >= two ? 2 : 1;

    public int Stars => StarsFor(score, twoStars, threeStars);

    protected override void Start()
    {
        if (GameBoardCamera.main is { } camera)
        {
            var c = camera.Transform.Position;
            Transform.Position = new Vector3(c.X, c.Y, Transform.Position.Z);
            var s = camera.OrthographicSize / DrawnForHalfHeight;
            Transform.LocalScale = new Vector3(Transform.LocalScale.X * s, Transform.LocalScale.Y * s, 1f);
        }
        if (scoreText is not null) scoreText.Text = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var stars = Stars;
        SpriteRenderer?[] row = [star1, star2, star3];
        for (var i = 0; i < row.Length; i++)
            if (row[i] is { } r) r.Color = i < stars ? earned : missed;
    }
}
