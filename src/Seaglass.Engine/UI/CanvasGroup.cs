namespace Seaglass.Engine;

/// <summary>Controls a canvas subtree: alpha multiplies down the tree, and clearing Interactable or BlocksRaycasts turns them off for everything below, unless a group ignores its parents.</summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    /// <summary>0..1; values outside are clamped.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsFinite(value) ? MathUtil.Clamp01(value) : _alpha;
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When set, groups above this one have no effect on its subtree.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The combined effect of the enabled groups on and above an object.</summary>
    public static CanvasGroupState StateOf(GameObject go)
    {
        var chain = new List<CanvasGroup>();
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g is not { Enabled: true }) continue;
            chain.Add(g);
            if (g.IgnoreParentGroups) break;
        }
        var state = CanvasGroupState.Open;
        for (var i = chain.Count - 1; i >= 0; i--) state = state.Under(chain[i]);
        return state;
    }
}
