namespace Seaglass.Engine;

/// <summary>
/// One element of a parsed XML document (or the document itself), addressed by paths such as "sounds>0>sound":
/// a name selects the like-named child elements, a number one of them, "@name" an attribute and "_text" the text.
/// </summary>
public sealed class XmlPathNode
{
    public const string TextKey = "_text";

    private static readonly IReadOnlyList<XmlPathNode> s_none = Array.Empty<XmlPathNode>();
    private readonly Dictionary<string, string> _attributes;
    private readonly List<XmlPathNode> _children = new();

    internal XmlPathNode(string name, Dictionary<string, string> attributes, XmlPathNode? parent)
    {
        Name = name;
        _attributes = attributes;
        Parent = parent;
        parent?._children.Add(this);
    }

    /// <summary>Local name of the element; empty for the document node.</summary>
    public string Name { get; }

    /// <summary>The element's own text and CDATA content, joined, as written.</summary>
    public string Text { get; internal set; } = "";

    public XmlPathNode? Parent { get; }

    public IReadOnlyList<XmlPathNode> Children => _children;

    public IReadOnlyDictionary<string, string> Attributes => _attributes;

    public string? GetAttribute(string name) => _attributes.GetValueOrDefault(name);

    /// <summary>Child elements with that name, in document order.</summary>
    public IReadOnlyList<XmlPathNode> ChildrenNamed(string name) => _children.Where(c => c.Name == name).ToArray();

    /// <summary>The elements a path addresses; a path ending in an index gives that one element; empty when nothing matches.</summary>
    public IReadOnlyList<XmlPathNode> GetNodeList(string path)
    {
        var (node, list) = Walk(path);
        if (list is not null) return list;
        return node is null ? s_none : new[] { node };
    }

    /// <summary>The element a path addresses; a path ending in a name gives the first such element; null when nothing matches.</summary>
    public XmlPathNode? GetNode(string path)
    {
        var (node, list) = Walk(path);
        return list is not null ? list.FirstOrDefault() : node;
    }

    /// <summary>The attribute ("...>@id") or text ("...>_text") a path ends in, or null when absent.</summary>
    public string? GetValue(string path)
    {
        var cut = path.LastIndexOf('>');
        var last = cut < 0 ? path : path[(cut + 1)..];
        var owner = cut < 0 ? this : GetNode(path[..cut]);
        if (owner is null) return null;
        if (last == TextKey) return owner.Text;
        if (last.StartsWith('@')) return owner.GetAttribute(last[1..]);
        return owner.GetNode(last)?.Text;
    }

    public override string ToString() => $"<{Name}> ({_children.Count} children)";

    private (XmlPathNode? Node, IReadOnlyList<XmlPathNode>? List) Walk(string path)
    {
        XmlPathNode? node = this;
        IReadOnlyList<XmlPathNode>? list = null;
        if (string.IsNullOrEmpty(path)) return (node, null);
        foreach (var step in path.Split('>'))
        {
            if (int.TryParse(step, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var index))
            {
                // An index picks from the list just named; on a single element only 0 names itself.
                var from = list ?? (node is null ? s_none : new[] { node });
                node = index < from.Count ? from[index] : null;
                list = null;
            }
            else
            {
                if (list is not null) node = list.FirstOrDefault();
                if (node is null) return (null, s_none);
                list = node.ChildrenNamed(step);
            }
            if (node is null && list is null) return (null, null);
        }
        return (node, list);
    }
}
