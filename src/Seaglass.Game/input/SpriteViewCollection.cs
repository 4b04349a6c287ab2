using System.Collections;

namespace Seaglass.Game.Input;

using Seaglass.Engine;
using Seaglass.Game.Effects;

/// <summary>
/// A page of sprites, text meshes and coloured text meshes faded as a whole through <see cref="Alpha"/>: at 0 or less the page's object is
/// switched off; above 0 it is on and its scroll area's content length is measured again, now and after drawing.
/// The parts are gathered once, when the page first starts.
/// </summary>
public sealed class SpriteViewCollection : Behaviour
{
    public List<SpriteRenderer> _sprites = new();
    public List<TextMesh> _labels = new();
    public List<ColorTextMesh> _colorTextMeshes = new();
    public float _alpha;

    public List<SpriteRenderer> Sprites => _sprites;

    public List<TextMesh> Labels => _labels;

    public List<ColorTextMesh> ColorTextMeshes => _colorTextMeshes;

    public float Alpha
    {
        get => _alpha;
        set
        {
            foreach (var s in _sprites) s.Color = s.Color.WithAlpha(value);
            foreach (var l in _labels) l.Color = l.Color.WithAlpha(value);
            foreach (var c in _colorTextMeshes) c.Color = c.Color.WithAlpha(value);
            _alpha = value;
            if (value <= 0f)
            {
                GameObject.SetActive(false);
                return;
            }
            GameObject.SetActive(true);
            StartRoutine(RefreshContentLength(GetComponentInChildren<SpriteScrollArea>()));
        }
    }

    /// <summary>Sets the area's content length to its measured length, then once more after this frame is drawn.</summary>
    public IEnumerator RefreshContentLength(SpriteScrollArea? scrollArea)
    {
        if (scrollArea is not null) scrollArea.ContentLength = scrollArea.MeasureContentLength();
        yield return new WaitForEndOfFrame();
        if (Alive(scrollArea)) scrollArea!.ContentLength = scrollArea.MeasureContentLength();
    }

    protected override void Start()
    {
        _sprites.AddRange(GetComponentsInChildren<SpriteRenderer>());
        _labels.AddRange(GetComponentsInChildren<TextMesh>());
        _colorTextMeshes.AddRange(GetComponentsInChildren<ColorTextMesh>());
        Alpha = 1f;
    }
}
