/*
 * Awake decides whether hints are due, and Start launches the one routine that does the rest. The
 * routine reads the object lists after its first wait, so they can be filled until then. Each
 * marker is placed once and does not follow its object. The list of placed markers drives both the
 * fade and the final removal.
 */
namespace Seaglass.Game.AquariumScene;

using System.Collections;
using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>
/// On the first aquarium visit after the reef puzzle, places markers over its objects 1.5 s after it starts, keeps
/// them 20 s and fades them out. It reads the reef flag when created, so it must exist before the builder runs.
/// </summary>
public class HintSystem : Behaviour
{
    public const float EelY = -517.545f;

    public Template? HintPrefab;
    public List<GameObject?> Objects = new();
    public List<GameObject?> ObjectsWithSmallOffset = new();
    public List<GameObject?> ObjectsWithBigOffset = new();
    public GameObject? ObjectEel;

    private readonly List<GameObject> _hints = new();
    private bool _showHints;

    public IReadOnlyList<GameObject> Hints => _hints;

    /// <summary>
    /// With no AquariumSpaw instance the comparison with true gives false, and no hints appear.
    /// </summary>
    protected override void Awake() => _showHints = AquariumSpaw.instance?.GetLookOntoThis(AquariumSpaw.PuzzleReef) == true;

    protected override void Start() => StartRoutine(ShowHints());

    private IEnumerator ShowHints()
    {
        if (!_showHints) yield break;
        yield return new WaitForSeconds(1.5f);
        foreach (var o in Objects) Mark(o, 0f);
        foreach (var o in ObjectsWithSmallOffset) Mark(o, 100f);
        foreach (var o in ObjectsWithBigOffset) Mark(o, 200f);
        if (Alive(ObjectEel))
        {
            var eel = ObjectEel!.Transform.Position;
            // The eel's marker takes its height from the constant and sits 300 to the right, so
            // vertical movement of the eel does not affect it.
            Place(new Vector3(eel.X + 300f, EelY, eel.Z - 20f));
        }
        yield return new WaitForSeconds(20f);
        var a = 1f;
        do
        {
            SetAlpha(a);
            yield return new WaitForSeconds(0.01f);
            // About a hundred steps, so the fade takes at least about a second. The last alpha
            // drawn is near 0.01, and destroying the markers finishes it.
            a -= 0.01f;
        }
        while (a > 0f);
        foreach (var hint in _hints)
            if (Alive(hint)) Destroy(hint);
        _hints.Clear();
    }

    private void Mark(GameObject? target, float lift)
    {
        // Objects destroyed during the first wait, and null entries, get no marker.
        if (!Alive(target)) return;
        var p = target!.Transform.Position;
        Place(new Vector3(p.X, p.Y + lift, p.Z - 20f));
    }

    private void Place(Vector3 at)
    {
        if (HintPrefab is null || Instantiate(HintPrefab) is not { } hint) return;
        hint.Transform.Position = at;
        _hints.Add(hint);
    }

    private void SetAlpha(float a)
    {
        foreach (var hint in _hints)
            if (Alive(hint) && hint.GetComponentInChildren<SpriteRenderer>() is { } r) r.Color = r.Color.WithAlpha(a);
    }
}
