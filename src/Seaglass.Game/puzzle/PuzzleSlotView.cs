namespace Seaglass.Game.Puzzle;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>A piece's silhouette; once its hint is on and its piece is offered, it pulses from its own colour to white.</summary>
public class PuzzleSlotView : View
{
    public PuzzlePieceVO? data;
    public PuzzlePieceView? partnerPiece;
    public Color glowControl = new(1f, 1f, 1f, 0f);
    public bool showHint;
    public float phaseCounter;
    public float storeZ;
    public Color initColor = new(0f, 0f, 0f, 0f);
    public Color overrideColor = Color.White;
    public float whiteLevel = 1f;

    public PuzzleSlotView() => RequiresContext = false;

    protected override void Start()
    {
        base.Start();
        glowControl = new Color(1f, 1f, 1f, 0f);
        overrideColor = Color.White;
    }

    /// <summary>Notes the silhouette's present colour (a sprite's colour is its vertices' colour) and switches the override on.</summary>
    public void setHintEnabled(bool enabled)
    {
        showHint = enabled;
        var renderer = GetComponent<Renderer>();
        initColor = renderer is SpriteRenderer sprite ? sprite.Color : Color.White;
        if (renderer is not null) PieceMaterial.Blend(renderer).SetFloat(PieceMaterial.UseOverride, 1f);
    }

    protected override void Update()
    {
        if (!Alive(partnerPiece) || !showHint) return;
        phaseCounter += Time.DeltaTime * 3.5f;
        if (phaseCounter > 2f) phaseCounter = 0f;
        var w = 0.5f + 0.5f * MathF.Sin(phaseCounter * MathF.PI);
        overrideColor = new Color(
            initColor.R + w * (whiteLevel - initColor.R),
            initColor.G + w * (whiteLevel - initColor.G),
            initColor.B + w * (whiteLevel - initColor.B),
            initColor.A);
        glowControl = glowControl.WithAlpha(0.3f * w);
        if (GetComponent<Renderer>() is not { } renderer) return;
        var m = PieceMaterial.Blend(renderer);
        m.SetColor(PieceMaterial.GlowColor, glowControl);
        m.SetColor(PieceMaterial.OverrideColor, overrideColor);
    }
}
