namespace Seaglass.Game.Payoffs;

using Seaglass.Engine;

/// <summary>The reef defence's pop-up: the number of sharks scared and one to three stars for it, read from the controller it hangs under.</summary>
public class ReefScoreboard : Behaviour
{
    public const int StarCount = 3;

    /// <summary>Scares needed for each star: any shark at all, then about one wave, then about two.</summary>
    public static readonly int[] StarScores = [1, 14, 28];

    public TextMesh? number;
    public List<SpriteRenderer> stars = new();

    public int Score { get; private set; }

    public int Stars { get; private set; }

    public static int StarsFor(int score) => StarScores.Count(s => score >= s);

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
