/*
 * Checks that the clear dialog plays its click, runs its actions in order and then removes itself,
 * by creating it from its template and calling Confirm or Dismiss directly.
 */
namespace Seaglass.Game.Tests.Vehicles;

using Seaglass.Engine;
using Seaglass.Game.AquariumScene;

public class ClearAlertTests
{
    /// <summary>
    /// Confirming clicks, clears and then completes; without actions just the click remains, so
    /// unset actions must be tolerated. Dismissing skips both the click and the clearing but still
    /// completes.
    /// </summary>
    [Theory]
    [InlineData(true, true, "click,clear,done")]
    [InlineData(true, false, "click")]
    [InlineData(false, true, "done")]
    public void TheDialogRunsItsActionsInOrderAndCloses(bool confirm, bool withActions, string expected)
    {
        using var rig = new VehicleRig();
        var log = new List<string>();
        rig.Main.AddListener(Seaglass.Game.Sound.SoundEvent.PLAY, () => log.Add("click"));
        var view = EngineObject.Instantiate(Engine.Current.Templates.Find(ZelvoClearAlertView.TemplatePath)!)!.GetComponent<ZelvoClearAlertView>()!;
        if (withActions)
        {
            view.ConfirmAction = () => log.Add("clear");
            view.CompletitionAction = () => log.Add("done");
        }
        rig.Run(1);
        if (confirm) view.Confirm();
        else view.Dismiss();
        // The view is destroyed by the end of this frame.
        rig.Run(1);
        Assert.Equal(expected, string.Join(",", log));
        Assert.False(EngineObject.Alive(view));
        if (confirm) Assert.Equal(-1f, rig.Sounds.Single().Volume);
    }
}
