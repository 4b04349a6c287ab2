namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Input;

/// <summary>Shows the reef defence's score while it plays, at the top centre of the board's main camera, clear of its buttons.</summary>
public class ReefScoreDisplay : Behaviour
{
    public const float TopMargin = 150f;

    public TextMesh? number;

    private PayoffReefView? _reef;
    private int _shown = -1;

    protected override void Start()
    {
        _reef = GetComponentInParent<PayoffReefView>();
        if (GameBoardCamera.main is { } camera)
        {
            var c = camera.Transform.Position;
            Transform.Position = new Vector3(c.X, c.Y + camera.OrthographicSize - TopMargin, Transform.Position.Z);
        }
        Show();
    }

    protected override void LateUpdate() => Show();

    private void Show()
    {
        var score = _reef?.score ?? 0;
        if (score == _shown || number is null) return;
        _shown = score;
        number.Text = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
