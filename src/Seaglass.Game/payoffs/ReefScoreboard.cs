namespace Seaglass.Game.Payoffs;

using Seaglass.Engine;

/// <summary>The reef defence's pop-up: the number of sharks scared and one to three stars for it, read from the controller it hangs under.</summary>
public class ReefScoreboard : Behaviour
{
    public const int StarCount = 3;

    /// <summary>Scares needed for the second and third star (any shark at all earns the first): about one wave, then two.</summary>
    public const int TwoStarScares = 14;
    public const int ThreeStarScares = 28;

    public TextMesh? number;
    public List<SpriteRenderer> stars = new();

    public int Score { get; private set; }

    public int Stars { get; private set; }

    public static int StarsFor(int score) => ScoreboardView.StarsFor(score, TwoStarScares, ThreeStarScares);

    protected override void Start()
    {
        Score = GetComponentInParent<PayoffReefView>()?.score ?? 0;
        Stars = StarsFor(Score);
        if (number is not null) number.Text = Score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var art = Resources.Load<SpriteCollection>(ReefTemplates.Art);
        for (var i = 0; i < stars.Count; i++)
            if (art is not null && EngineObject.Alive(stars[i])) stars[i].SetSprite(art, i < Stars ? "star_on" : "star_off");
    }
}
