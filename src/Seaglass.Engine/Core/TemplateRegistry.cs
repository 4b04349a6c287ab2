/*
 * Maps resource paths to object builders and runs them for one engine. Instantiate wraps the
 * builder in the engine's build bracket, marks the result with its template and attaches it to the
 * parent.
 */
namespace Seaglass.Engine;

/// <summary>Templates of one engine by resource path.</summary>
public sealed class TemplateRegistry
{
    private readonly Engine _engine;
    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);

    internal TemplateRegistry(Engine engine) => _engine = engine;

    public Template Register(string path, Func<GameObject> build)
    {
        var t = new Template(path, build);
        // A repeated path replaces the entry, but a Template already handed out keeps its own
        // builder.
        _templates[path] = t;
        return t;
    }

    public Template? Find(string path) => _templates.GetValueOrDefault(path);

    public IEnumerable<string> Paths => _templates.Keys;

    internal GameObject? Instantiate(Template template, Transform? parent)
    {
        // Stays null when the builder throws; if only parenting throws, the built root is still
        // returned.
        GameObject? root = null;
        _engine.BeginBuild(parent?.GameObject.Scene);
        try
        {
            root = template.Build();
            root.SourceTemplate = template;
            // Passing false keeps the local values the builder set, so they are read relative to
            // the new parent.
            if (parent is not null) root.Transform.SetParent(parent, false);
        }
        catch (Exception e)
        {
            Log.Error($"template '{template.Path}' failed to build: {e}");
        }
        finally
        {
            _engine.EndBuild();
        }
        return root;
    }
}
