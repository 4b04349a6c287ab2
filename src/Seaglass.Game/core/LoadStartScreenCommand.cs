/*
 * Fixes the title scene as its target on construction and leaves the loading itself to
 * SceneLoadCommand, overriding only two switches and some hooks that log.
 */
namespace Seaglass.Game.Core;

using System.Globalization;
using Seaglass.Engine;

/// <summary>LOAD_START_SCREEN: loads the title scene "intro", without releasing memory or holding activation.</summary>
public class LoadStartScreenCommand : SceneLoadCommand
{
    public LoadStartScreenCommand() => scene = GameScene.STARTSCREEN;

    protected override bool ReleasesMemory => false;

    protected override bool HoldsActivation => false;

    protected override void BeforeRetain() => Log.Info("LoadStartScreenCommand called");

    /// <summary>
    /// The invariant culture keeps a decimal point in the log whatever the device's locale.
    /// </summary>
    protected override void LoadStarted(AsyncLoad load) => Log.Info(load.Progress.ToString(CultureInfo.InvariantCulture));

    protected override void BeforeAnnounce() =>
        Log.Info("LoadStartScreenCommand SENDING FINISHED LOADING: " + scene.fileName);
}
