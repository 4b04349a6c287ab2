/*
 * Loads two scenes in one headless engine to pin what happens when AppSettings is created more
 * than once in a run. Both scenes add the same plugin object and raise the same counter, so the
 * totals show which startup steps repeat and which happen once. A second test reads SharedInstance
 * before any settings component exists.
 */
namespace Seaglass.Game.Tests.Core;

using Seaglass.Engine;
using Seaglass.Game.Core;

public class AppSettingsTests
{
    private sealed class CountingPlugin : AppSettingsPlugin
    {
        public int Runs;

        public override void ApplicationDidFinishLaunching() => Runs++;
    }

    [Fact]
    public void Only_the_first_settings_of_a_run_keep_themselves_and_run_plugins_while_each_applies_its_values()
    {
        using var engine = Engine.CreateHeadless(new EngineOptions { LogLevel = LogLevel.Info, LogWriter = TextWriter.Null });
        var plugin = new CountingPlugin { Name = "counting" };
        var afterPlugins = 0;
        AppSettings? first = null;
        // The callback sets its values after AddComponent has returned, so the assertions below
        // also require AppSettings to apply them later than its own creation.
        engine.Scenes.Register(new CoreTestScene("a", 0, () =>
        {
            first = new GameObject("settings").AddComponent<AppSettings>();
            first.TargetFrameRate = 30;
            first.MultiTouchEnabled = false;
            first.Plugins.Add(plugin);
            first.OnAfterPlugins.Add(() => afterPlugins++);
        }));
        engine.Scenes.Register(new CoreTestScene("b", 1, () =>
        {
            var later = new GameObject("settings").AddComponent<AppSettings>();
            later.TargetFrameRate = 45;
            later.Plugins.Add(plugin);
            later.OnAfterPlugins.Add(() => afterPlugins++);
        }));
        Assert.Throws<InvalidOperationException>(() => AppSettings.SharedInstance);

        engine.Scenes.LoadNow("a");
        Assert.Equal(30, AppSettings.AppliedTargetFrameRate);
        Assert.False(Input.MultiTouchEnabled);
        Assert.Same(first, AppSettings.SharedInstance);
        Assert.False(AppSettings.IsFirstLaunch);

        engine.Scenes.LoadNow("b");
        Assert.Equal(45, AppSettings.AppliedTargetFrameRate);
        // Scene "b" leaves MultiTouchEnabled unset, so true here means the later settings put
        // their default over the false left by scene "a".
        Assert.True(Input.MultiTouchEnabled);
        Assert.Equal(1, plugin.Runs);
        // One call per settings object: the after-plugin actions of the second still run although
        // its plugin does not.
        Assert.Equal(2, afterPlugins);
        Assert.Single(engine.Logger.Lines, l => l.Text == "Load plugin: counting");
        Assert.True(EngineObject.Alive(first));
        Assert.Same(plugin, AppSettings.GetSettingOfType<CountingPlugin>());
        Assert.Null(AppSettings.GetSettingOfType<DiagnosticsSettings>());
    }

    [Fact]
    public void Shared_instance_before_any_settings_names_the_creation_step()
    {
        using var engine = Engine.CreateHeadless();
        var e = Assert.Throws<InvalidOperationException>(() => AppSettings.SharedInstance);
        Assert.StartsWith("sharedInstance is null. Used SharedInstance before AppSettings was initialized by ", e.Message);
    }
}
