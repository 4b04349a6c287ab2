namespace Seaglass.Game.Payoffs;

using Seaglass.Engine;

/// <summary>
/// The cave dive's end pop-up: the coins collected as a number and the stars they earn, lit in order; reaching the
/// end earns the first star.
/// </summary>
public class CaveScoreboard : Behaviour
{
    public const int TwoStarCoins = 8;
    public const int ThreeStarCoins = 20;

    private static readonly Color s_unearned = new(0.45f, 0.5f, 0.6f, 0.45f);

    public TextMesh? text;
    public List<SpriteRenderer> stars = new();

    /// <summary>Reaching the end earns the first star, coins the others.</summary>
    public static int StarsFor(int score) => Math.Max(1, ScoreboardView.StarsFor(score, TwoStarCoins, ThreeStarCoins));

    protected override void Start()
    {
        var score = GetComponentInParent<PayoffSubmarineView>()?.score ?? 0;
        if (text is not null) text.Text = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var earned = StarsFor(score);
        for (var i = 0; i < stars.Count; i++) stars[i].Color = i < earned ? Color.White : s_unearned;
    }
}
