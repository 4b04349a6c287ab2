namespace Seaglass.Game.Tests.Effects;

using Seaglass.Engine;

/// <summary>Objects made through a template, so their components wake with the fields the builder set, as in a scene.</summary>
internal static class Built
{
    private static int s_count;

    public static GameObject Object(Engine engine, string name, Action<GameObject> build)
    {
        var path = $"tests/effects/{name}{Interlocked.Increment(ref s_count)}";
        engine.Templates.Register(path, () =>
        {
            var go = new GameObject(name);
            build(go);
            return go;
        });
        return EngineObject.Instantiate(engine.Templates.Find(path))!;
    }

    /// <summary>Steps frames until the condition holds; answers the level time then, or fails after the limit.</summary>
    public static float RunUntil(Engine engine, Func<bool> done, int limit = 1000)
    {
        for (var i = 0; i < limit && !done(); i++) engine.RunFrame();
        Assert.True(done(), "condition never held");
        return Time.TimeSinceLevelLoad;
    }
}
