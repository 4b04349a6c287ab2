using System.Numerics;

namespace Seaglass.Engine;

/// <summary>
/// The canvas side of the frame. In the input phase it hit-tests each pointer against raycast-target graphics, front to back
/// (root canvases by descending sorting order, then later-drawn elements first), honouring canvas groups; a hit means the
/// canvas took the pointer (<see cref="IsPointerOverUI(int)"/>), and the nearest control above the hit gets press, drag and release.
/// In the render phase it publishes <see cref="DrawList"/>.
/// </summary>
public sealed class UISystem : EngineModule
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<Selectable> _selectables = new();
    private readonly List<Graphic> _fading = new();
    private readonly Dictionary<int, PointerState> _pointers = new();
    private readonly Dictionary<int, UIPointer> _fed = new();
    private readonly List<CanvasDrawItem> _drawList = new();
    private long _serial;
    private Vector2? _screen;

    /// <summary>Pointer id under which the mouse (left button) is hit-tested; fingers use their finger ids.</summary>
    public const int MousePointerId = -1;

    /// <summary>Runs after the input modules so it sees this frame's pointers.</summary>
    public override int Order => 100;

    /// <summary>Screen size in pixels; the engine options' size until the host sets it.</summary>
    public Vector2 ScreenSize
    {
        get => _screen ?? new Vector2(Engine.Options.ScreenWidth, Engine.Options.ScreenHeight);
        set => _screen = value;
    }

    public ITextMeasurer TextMeasurer { get; set; } = new ApproximateTextMeasurer();

    /// <summary>Enabled canvases, root or nested, in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>What the canvases draw this frame, back to front; rebuilt in each render phase.</summary>
    public IReadOnlyList<CanvasDrawItem> DrawList => _drawList;

    /// <summary>Where the pointers come from; null reads the ones fed by <see cref="FeedPointer"/>, else the engine's input.</summary>
    internal Func<IEnumerable<UIPointer>>? PointerSource { get; set; }

    /// <summary>True when that pointer lies over a blocking canvas element this frame (or went up over one).</summary>
    public bool IsPointerOverUI(int pointerId) => _pointers.TryGetValue(pointerId, out var p) && p.Over;

    public bool IsPointerOverUI() => _pointers.Values.Any(p => p.Over);

    /// <summary>The front-most raycast-target graphic at the screen point whose canvas groups block rays, or null.</summary>
    public Graphic? HitTest(Vector2 screen) => RaycastAll(screen).FirstOrDefault();

    /// <summary>All blocking raycast targets under the point, front to back.</summary>
    public IEnumerable<Graphic> RaycastAll(Vector2 screen)
    {
        foreach (var canvas in RootCanvasesFrontToBack())
        {
            var hits = new List<Graphic>();
            Walk(canvas, (g, state) =>
            {
                if (g.RaycastTarget && state.BlocksRaycasts && g.RectTransform.ScreenRect.Contains(screen)) hits.Add(g);
            });
            for (var i = hits.Count - 1; i >= 0; i--) yield return hits[i];
        }
    }

    /// <summary>Test seam: sets a pointer's state for the next input phases until changed or removed.</summary>
    internal void FeedPointer(int id, Vector2 screen, bool pressed) => _fed[id] = new UIPointer(id, screen, pressed);

    internal void RemovePointer(int id) => _fed.Remove(id);

    public override void OnPhase(FramePhase phase)
    {
        switch (phase)
        {
            case FramePhase.Input: ProcessPointers(); break;
            case FramePhase.Animation: StepFades(); break;
            case FramePhase.Render: BuildDrawList(); break;
        }
    }

    internal long Register(Canvas c)
    {
        if (!_canvases.Contains(c)) _canvases.Add(c);
        return ++_serial;
    }

    internal void Unregister(Canvas c) => _canvases.Remove(c);

    internal void Register(Selectable s)
    {
        if (!_selectables.Contains(s)) _selectables.Add(s);
    }

    internal void Unregister(Selectable s)
    {
        _selectables.Remove(s);
        foreach (var p in _pointers.Values)
            if (p.Target == s) p.Target = null;
    }

    internal void AddFading(Graphic g)
    {
        if (!_fading.Contains(g)) _fading.Add(g);
    }

    private IEnumerable<Canvas> RootCanvasesFrontToBack() =>
        _canvases.Where(c => c.IsActiveAndEnabled && c.IsRootCanvas)
            .OrderByDescending(c => c.SortingOrder).ThenByDescending(c => c.EnableSerial).ToArray();

    /// <summary>Visits the enabled graphics of a canvas in draw order with the canvas-group state that applies to each.</summary>
    private static void Walk(Canvas canvas, Action<Graphic, CanvasGroupState> visit)
    {
        var start = CanvasGroup.StateOf(canvas.GameObject);
        Visit(canvas.Transform, start, visit, true);
    }

    private static void Visit(Transform t, CanvasGroupState state, Action<Graphic, CanvasGroupState> visit, bool isRoot)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        if (!isRoot && go.GetComponent<CanvasGroup>() is { Enabled: true } group) state = state.Under(group);
        foreach (var c in go.GetComponentsUnsafe())
            if (c is Graphic { IsActiveAndEnabled: true } g) visit(g, state);
        for (var i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i), state, visit, false);
    }

    private void ProcessPointers()
    {
        var current = CurrentPointers().GroupBy(p => p.Id).ToDictionary(g => g.Key, g => g.Last());
        foreach (var id in _pointers.Keys.Union(current.Keys).ToArray())
        {
            var state = _pointers.TryGetValue(id, out var s) ? s : _pointers[id] = new PointerState();
            var present = current.TryGetValue(id, out var p);
            var pos = present ? p.Position : state.Position;
            var pressed = present && p.Pressed;
            var hit = HitTest(pos);
            state.Over = hit is not null;
            state.Position = pos;
            var handler = hit is null ? null : HandlerOf(hit);
            if (pressed && !state.Down)
            {
                state.Target = handler is { IsInteractable: true } ? handler : null;
                state.Target?.Down(pos);
            }
            else if (pressed && state.Target is { } dragged) dragged.Drag(pos);
            else if (!pressed && state.Down && state.Target is { } released)
            {
                state.Target = null;
                released.Up(pos, handler == released && released.IsInteractable);
            }
            state.Down = pressed;
            if (!present) _pointers.Remove(id);
        }
    }

    private IEnumerable<UIPointer> CurrentPointers()
    {
        if (PointerSource is not null) return PointerSource();
        if (_fed.Count > 0) return _fed.Values;
        return FromInput(Engine.Input);
    }

    /// <summary>Fingers by id, pressed until they lift; the mouse as <see cref="MousePointerId"/>, pressed while the left button is (or went) down.</summary>
    private static IEnumerable<UIPointer> FromInput(InputState input)
    {
        foreach (var t in input.Touches)
            yield return new UIPointer(t.FingerId, t.Position, t.Phase is not (TouchPhase.Ended or TouchPhase.Canceled));
        var m = input.MousePosition;
        yield return new UIPointer(MousePointerId, new Vector2(m.X, m.Y), input.GetMouseButton(0) || input.GetMouseButtonDown(0));
    }

    /// <summary>The nearest enabled control on or above the hit graphic.</summary>
    private static Selectable? HandlerOf(Graphic hit)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
            foreach (var c in t.GameObject.GetComponentsUnsafe())
                if (c is Selectable { IsActiveAndEnabled: true } s) return s;
        return null;
    }

    private void StepFades()
    {
        var clock = Engine.Clock;
        for (var i = _fading.Count - 1; i >= 0; i--)
            if (!EngineObject.Alive(_fading[i]) || !_fading[i].StepFade(clock)) _fading.RemoveAt(i);
    }

    private void BuildDrawList()
    {
        foreach (var s in _selectables) s.RefreshTint();
        _drawList.Clear();
        foreach (var canvas in RootCanvasesFrontToBack().Reverse())
        {
            var scale = canvas.ScaleFactor;
            Walk(canvas, (g, state) =>
            {
                var color = g.Color * g.Tint;
                color = color.WithAlpha(color.A * state.Alpha * g.FadeAlpha);
                if (color.A <= 0f) return;
                var rect = g.RectTransform.ScreenRect;
                _drawList.Add(g switch
                {
                    Text t => new CanvasDrawItem(g, CanvasDrawKind.Text, rect, color, null, null, false, t.Content,
                        t.ResolvedFontSize * scale, t.Alignment, t.Wrap, t.LineSpacing, canvas.SortingOrder),
                    Image im => new CanvasDrawItem(g, CanvasDrawKind.Image, rect, color, im.SpriteCollection, im.SpriteName,
                        im.PreserveAspect, null, 0, TextAnchor.MiddleCenter, false, 1f, canvas.SortingOrder),
                    _ => new CanvasDrawItem(g, CanvasDrawKind.Image, rect, color, null, null, false, null, 0,
                        TextAnchor.MiddleCenter, false, 1f, canvas.SortingOrder),
                });
            });
        }
    }

    private sealed class PointerState
    {
        public Vector2 Position;
        public bool Down;
        public bool Over;
        public Selectable? Target;
    }
}
