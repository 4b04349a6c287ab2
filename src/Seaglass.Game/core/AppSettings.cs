namespace Seaglass.Game.Core;

using Seaglass.Engine;

/// <summary>
/// Applies the frame-rate target and the multi-touch switch whenever it is created; the first one of a run
/// (per engine) also becomes the shared instance, survives scene loads and runs its plugins once.
/// </summary>
public class AppSettings : Behaviour
{
    public const int RequiredMBRAMForBestPerformance = 600;

    public int TargetFrameRate = 60;

    public bool MultiTouchEnabled = true;

    public List<AppSettingsPlugin> Plugins = new();

    /// <summary>Raised at the end of every creation.</summary>
    public List<Action> OnAfterPlugins = new();

    public static bool IsFirstLaunch => CoreServiceState.Current.IsFirstLaunch;

    /// <summary>The frame-rate target last applied, or -1 before any; the host paces its frames by it.</summary>
    public static int AppliedTargetFrameRate => PlatformBridge.TargetFrameRate;

    public static AppSettings SharedInstance => CoreServiceState.Current.SharedAppSettings
        ?? throw new InvalidOperationException(
            "sharedInstance is null. Used SharedInstance before AppSettings was initialized by " + nameof(Awake));

    public static PerformanceCategory PerformanceCategory =>
        SystemMemoryMegabytes() < RequiredMBRAMForBestPerformance ? PerformanceCategory.Reduced : PerformanceCategory.Default;

    public static T? GetSettingOfType<T>() where T : AppSettingsPlugin => SharedInstance.Plugins.OfType<T>().FirstOrDefault();

    protected override void Awake()
    {
        var state = CoreServiceState.Current;
        PlatformBridge.TargetFrameRate = TargetFrameRate;
        Input.MultiTouchEnabled = MultiTouchEnabled;
        if (state.IsFirstLaunch)
        {
            state.IsFirstLaunch = false;
            state.SharedAppSettings = this;
            DontDestroyOnLoad(GameObject);
            foreach (var plugin in Plugins)
            {
                Log.Info("Load plugin: " + plugin.Name);
                plugin.ApplicationDidFinishLaunching();
            }
        }
        foreach (var callback in OnAfterPlugins.ToArray()) callback();
    }

    private static long SystemMemoryMegabytes() => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024);
}
