namespace Seaglass.Engine;

/// <summary>An object template: a builder registered under its resource path, run by <c>Instantiate</c>.</summary>
public sealed class Template : EngineObject
{
    internal Template(string path, Func<GameObject> build)
    {
        Path = path;
        Build = build;
        Name = path.Contains('/') ? path[(path.LastIndexOf('/') + 1)..] : path;
    }

    public string Path { get; }

    internal Func<GameObject> Build { get; }

    public override bool IsAlive => true;
}
