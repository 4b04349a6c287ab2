using System.Numerics;

namespace Seaglass.Engine;

/// <summary>
/// Text drawn in the world. Its em size in world units is <see cref="FontSize"/> (13 when 0) x <see cref="CharacterSize"/> x 0.1;
/// lines break at '\n' and, with a <see cref="WrapWidth"/>, between words (and between the characters of Chinese and Japanese). Layout is measured by the engine's
/// engine's text measurer (<see cref="UISystem.TextMeasurer"/>, shared with the canvas) and kept until something that changes it is set.
/// </summary>
public sealed class TextMesh : Renderer
{
    public const int DefaultFontSize = 13;

    private readonly List<TextLine> _lines = new();
    private string _text = "";
    private int _fontSize;
    private float _characterSize = 1f;
    private float _lineSpacing = 1f;
    private float _wrapWidth;
    private TextAnchor _anchor = TextAnchor.UpperLeft;
    private TextAlignment _alignment = TextAlignment.Left;
    private ITextMeasurer? _measuredWith;
    private bool _dirty = true;
    private Rect _localRect;
    private string? _font;

    public override DrawItemKind Kind => DrawItemKind.Text;

    public string Text { get => _text; set => Set(ref _text, value ?? ""); }

    public int FontSize { get => _fontSize; set => Set(ref _fontSize, Math.Max(0, value)); }

    public float CharacterSize { get => _characterSize; set => Set(ref _characterSize, value); }

    public float LineSpacing { get => _lineSpacing; set => Set(ref _lineSpacing, value); }

    /// <summary>Widest line in world units before words wrap; 0 or less means no wrapping.</summary>
    public float WrapWidth { get => _wrapWidth; set => Set(ref _wrapWidth, value); }

    public TextAnchor Anchor { get => _anchor; set => Set(ref _anchor, value); }

    public TextAlignment Alignment { get => _alignment; set => Set(ref _alignment, value); }

    /// <summary>Language hint ("ja", "zh-cn", ...) choosing the backend's face for measuring and drawing; null guesses from the script.</summary>
    public string? Font { get => _font; set => Set(ref _font, value); }

    public Color Color { get; set; } = Color.White;

    public float EmSize => (_fontSize > 0 ? _fontSize : DefaultFontSize) * _characterSize * 0.1f;

    /// <summary>The lines as laid out, positioned relative to the anchor.</summary>
    public IReadOnlyList<TextLine> Lines
    {
        get
        {
            Layout();
            return _lines;
        }
    }

    /// <summary>The text block in local units, the anchor at the origin.</summary>
    public Rect LocalRect
    {
        get
        {
            Layout();
            return _localRect;
        }
    }

    public Vector2 Size => LocalRect.Size;

    public override Bounds Bounds => BoundsMath.Transform(BoundsMath.FromRect(LocalRect), Transform.LocalToWorldMatrix);

    internal override void Describe(ref DrawItem item)
    {
        item.Color = Color;
        item.LocalRect = LocalRect;
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _dirty = true;
    }

    private void Layout()
    {
        var measurer = GameObject.Engine.UI.TextMeasurer;
        if (!_dirty && ReferenceEquals(measurer, _measuredWith)) return;
        _dirty = false;
        _measuredWith = measurer;
        _lines.Clear();
        var em = EmSize;
        foreach (var raw in _text.Split('\n'))
            Wrap(raw.TrimEnd('\r'), measurer, em);
        var width = 0f;
        foreach (var l in _lines) width = MathF.Max(width, l.Width);
        var lineHeight = measurer.Measure("Ag", em, null, 1f, null).Y * _lineSpacing;
        var height = _lines.Count * lineHeight;
        var col = (int)_anchor % 3;
        var row = (int)_anchor / 3;
        var left = col == 0 ? 0f : col == 1 ? -width / 2f : -width;
        var top = row == 0 ? 0f : row == 1 ? height / 2f : height;
        for (var i = 0; i < _lines.Count; i++)
        {
            var l = _lines[i];
            var x = _alignment switch
            {
                TextAlignment.Center => (width - l.Width) / 2f,
                TextAlignment.Right => width - l.Width,
                _ => 0f,
            };
            _lines[i] = l with { X = left + x, Top = top - i * lineHeight };
        }
        _localRect = new Rect(left, top - height, width, height);
    }

    private void Wrap(string line, ITextMeasurer measurer, float em)
    {
        if (_wrapWidth <= 0f || Width(measurer, line, em) <= _wrapWidth)
        {
            _lines.Add(new TextLine(line, 0, 0, Width(measurer, line, em)));
            return;
        }
        var lines = new List<List<(string Unit, bool Spaced)>> { new() };
        foreach (var unit in BreakUnits(line))
        {
            var current = lines[^1];
            if (current.Count > 0 && Width(measurer, Join(current, unit), em) > _wrapWidth) lines.Add([unit]);
            else current.Add(unit);
        }
        TextLines.KeepLastLineCompany(lines, l => Width(measurer, Join(l, null), em), _wrapWidth);
        foreach (var l in lines)
        {
            var text = Join(l, null);
            _lines.Add(new TextLine(text, 0, 0, Width(measurer, text, em)));
        }
    }

    private static string Join(List<(string Unit, bool Spaced)> units, (string Unit, bool Spaced)? next)
    {
        var b = new System.Text.StringBuilder();
        foreach (var (unit, spaced) in units.Append(next ?? ("", false)))
        {
            if (unit.Length == 0) continue;
            if (b.Length > 0 && spaced) b.Append(' ');
            b.Append(unit);
        }
        return b.ToString();
    }

    /// <summary>
    /// The pieces a line may break between: words at spaces, and each character of a script written without spaces
    /// (Chinese, Japanese), with closing punctuation kept on the piece before it. Spaced tells whether a space came before.
    /// </summary>
    internal static IEnumerable<(string Unit, bool Spaced)> BreakUnits(string line)
    {
        var word = new System.Text.StringBuilder();
        var spaced = false;
        var pending = new List<(string Unit, bool Spaced)>();
        void Flush()
        {
            if (word.Length == 0) return;
            pending.Add((word.ToString(), spaced));
            word.Clear();
            spaced = false;
        }
        foreach (var c in line)
        {
            if (c == ' ')
            {
                Flush();
                spaced = true;
            }
            else if (IsClosingPunctuation(c) && word.Length == 0 && pending.Count > 0 && !spaced)
            {
                pending[^1] = (pending[^1].Unit + c, pending[^1].Spaced);
            }
            else if (IsUnspacedScript(c))
            {
                Flush();
                pending.Add((c.ToString(), spaced));
                spaced = false;
            }
            else word.Append(c);
        }
        Flush();
        return pending;
    }

    private static bool IsUnspacedScript(char c) =>
        c is >= '\u3040' and <= '\u30ff' or >= '\u3400' and <= '\u4dbf' or >= '\u4e00' and <= '\u9fff' or >= '\uf900' and <= '\ufaff'
            or >= '\u3000' and <= '\u303f' or >= '\uff00' and <= '\uffef';

    private static bool IsClosingPunctuation(char c) => "、。，．！？）」』】〉》：；・ー…,.!?)".Contains(c);

    private float Width(ITextMeasurer measurer, string line, float em) => measurer.Measure(line, em, null, 1f, _font).X;
}
