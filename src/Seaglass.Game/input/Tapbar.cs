namespace Seaglass.Game.Input;

using Seaglass.Game.Core;
using Seaglass.Engine;

/// <summary>
/// A tab bar over the <see cref="SpriteViewCollection"/> pages below it: each child whose name contains ".tap" is a tab
/// whose press shows the page named after it with ".tap" taken out and ".collection" appended and hides the others, at
/// once or by a 0.5 s fade as the stored "ParentsCornerTabTransitionAnimation" says ("None" or "Fade"; anything else
/// does nothing). The start page is the last one whose name contains "play".
/// </summary>
public sealed class Tapbar : Behaviour
{
    public const string TabMarker = ".tap";
    public const string PageSuffix = ".collection";
    public const string StartPageMarker = "play";
    public const float FadeSeconds = 0.5f;

    public List<NamedCollection> _collections = new();
    public NamedCollection? _activeCollection;

    /// <summary>A page with the name of its object.</summary>
    public sealed class NamedCollection
    {
        public NamedCollection(string name, SpriteViewCollection collection)
        {
            this.name = name;
            this.collection = collection;
        }

        public SpriteViewCollection collection;
        public string name;
    }

    /// <summary>Shows the page of the pressed tab and hides the others.</summary>
    public void ShowTapContent(BetterSpriteButton sender)
    {
        var n = sender.Name;
        var at = n.IndexOf(TabMarker, StringComparison.Ordinal);
        if (at >= 0) n = n.Remove(at, TabMarker.Length);
        var wanted = n + PageSuffix;
        var mode = Prefs.GetString(PrefKeys.ParentsCornerTabTransitionAnimation);
        foreach (var page in _collections)
        {
            if (!Alive(page.collection)) continue;
            var alpha = page.name == wanted ? 1f : 0f;
            switch (mode)
            {
                case "None":
                    page.collection.Alpha = alpha;
                    break;
                case "Fade":
                    var c = page.collection;
                    Tweening.To(() => c.Alpha, v => c.Alpha = v, alpha, FadeSeconds, c).SetEase(Ease.InOutSine);
                    break;
            }
        }
    }

    protected override void Start()
    {
        foreach (var c in GetComponentsInChildren<SpriteViewCollection>())
        {
            var page = new NamedCollection(c.Name, c);
            c.Alpha = 0f;
            _collections.Add(page);
            if (page.name.Contains(StartPageMarker, StringComparison.Ordinal)) _activeCollection = page;
            var p = c.Transform.Position;
            c.Transform.Position = p with { X = 0f };
        }
        foreach (var child in Transform.Children)
        {
            if (!child.Name.Contains(TabMarker, StringComparison.Ordinal)) continue;
            if (child.GetComponent<BetterSpriteButton>() is { } button) button.ButtonPressedEvent += ShowTapContent;
        }
        if (_activeCollection is not null) _activeCollection.collection.Alpha = 1f;
    }
}
