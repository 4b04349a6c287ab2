namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;

/// <summary>
/// Shows the score of the boat race it hangs under: the number in its text child "score", and, on the scoreboard
/// pop-up, as many of its star children lit as the score earns (<see cref="StarsFor"/>); the others stay grey.
/// The score display follows the race every frame; the pop-up shows the score the race ended with. Both stay where
/// they were put in the camera's view.
/// </summary>
public class BoatScoreView : Behaviour
{
    public const string TextName = "score";
    public static readonly Color Unlit = new(0.55f, 0.6f, 0.68f, 0.55f);

    /// <summary>Follow the race's score every frame (the display) rather than once (the pop-up).</summary>
    public bool live;

    public PayoffBoatView? race;
    public TextMesh? text;
    public List<SpriteRenderer> stars = new();

    /// <summary>Stars earned: one for any bubble, two from 6, three from 12 (the speed thresholds of the race).</summary>
    public static int StarsFor(int score) => ScoreboardView.StarsFor(score, 6, 12);

    protected override void Start()
    {
        race = GetComponentInParent<PayoffBoatView>();
        text = Transform.Find(TextName)?.GetComponent<TextMesh>();
        stars = Transform.Children.Where(c => c.Name.StartsWith("star", StringComparison.Ordinal))
            .Select(c => c.GetComponent<SpriteRenderer>()).OfType<SpriteRenderer>().ToList();
        if (race is null) Log.Warning($"# {Name}: no boat race above it; the score stays at 0");
        Show(race?.score ?? 0);
    }

    protected override void Update()
    {
        if (live) Show(race?.score ?? 0);
        Pin();
    }

    // Both keep their place in the view while the camera opens out and the ship they hang under bobs.
    private Vector3 _offset;
    private Vector3 _scale;
    private float _size;

    private void Pin()
    {
        if (Seaglass.Game.Input.GameBoardCamera.main is not { } camera) return;
        var c = camera.Transform.Position;
        if (_size == 0f)
        {
            _size = camera.OrthographicSize;
            _offset = Transform.Position - c;
            _scale = Transform.LocalScale;
        }
        var k = camera.OrthographicSize / _size;
        Transform.Position = new Vector3(c.X + _offset.X * k, c.Y + _offset.Y * k, Transform.Position.Z);
        Transform.LocalScale = new Vector3(_scale.X * k, _scale.Y * k, _scale.Z);
    }

    public void Show(int score)
    {
        if (text is not null) text.Text = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var lit = StarsFor(score);
        for (var i = 0; i < stars.Count; i++) stars[i].Color = i < lit ? Color.White : Unlit;
    }
}
