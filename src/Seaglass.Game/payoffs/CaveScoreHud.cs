namespace Seaglass.Game.Payoffs;

using Seaglass.Engine;

/// <summary>The cave dive's coin counter: shows the score of the dive it hangs under, whenever it changes.</summary>
public class CaveScoreHud : Behaviour
{
    public TextMesh? text;

    private PayoffSubmarineView? _dive;
    private int _shown = -1;

    protected override void Start() => _dive = GetComponentInParent<PayoffSubmarineView>();

    protected override void LateUpdate()
    {
        if (_dive is null || text is null || _dive.score == _shown) return;
        _shown = _dive.score;
        text.Text = _shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
