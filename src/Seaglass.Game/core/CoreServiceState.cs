namespace Seaglass.Game.Core;

using Seaglass.Engine;

/// <summary>
/// The run-wide state of the static core services (language settings, locale cache, notification centre,
/// app settings, object pool), kept per engine so that each engine is a fresh run.
/// </summary>
internal sealed class CoreServiceState : EngineModule
{
    public static CoreServiceState Current => Engine.Current.Module<CoreServiceState>();

    public Func<string, string?> ReadEnvironment { get; set; } = Environment.GetEnvironmentVariable;

    public Localization? LocalizationSettings { get; set; }

    public LocaleDataSource? LocaleDataSource { get; set; }

    public bool LocaleDirty { get; set; } = true;

    public Action? LocaleChanged { get; set; }

    public SystemLanguage LocaleLastLanguage { get; set; }

    public Dictionary<string, List<Action>> Listeners { get; } = new(StringComparer.Ordinal);

    public AppSettings? SharedAppSettings { get; set; }

    public bool IsFirstLaunch { get; set; } = true;

    public ObjectPool? Pool { get; set; }

    public Dictionary<Type, Behaviour> Singletons { get; } = new();

    public HashSet<Type> SingletonsQuitting { get; } = new();

    public ResourcesCache? ResourcesCache { get; set; }
}
