namespace Seaglass.Game.Tests.Title;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Input;
using Seaglass.Game.Title;

/// <summary>
/// The shipped corner's settings page behind its guard: opened by the swipe riddle, the page is covered and its switches
/// take no tap until a year is typed on the guard's keypad; opened by the year, it is not covered.
/// </summary>
public class SettingsGuardTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void ThePageOpenedByTheRiddleIsCoveredBelowTheTabsUntilAYearIsTyped(int width, int height)
    {
        using var rig = new TitleRig(width: width, height: height);
        var title = OpenByRiddle(rig);
        Assert.True(title.SettingsCovered);

        var guard = Guard();
        var tabs = ParentsCornerBuilder.PageNames.Select(p => Screen(GameObject.Find(p + Tapbar.TabMarker)!)).ToList();
        foreach (var button in GameObject.Find("settings" + Tapbar.PageSuffix)!.GetComponentsInChildren<SpriteToggleButton>())
            Assert.True(guard.Contains(Screen(button.GameObject)), $"{button.Name} at {Screen(button.GameObject)} outside the guard {guard}");
        Assert.All(tabs, t => Assert.False(guard.Contains(t), $"a tab at {t} under the guard {guard}"));

        // A tap on a covered switch is a tap on the guard: the switch stays, the guard's keypad comes up.
        var save = title.saveButton!;
        var before = save.State;
        ModalTapGridTests.Tap(rig.Engine, Screen(save.GameObject));
        rig.RunFor(0.3);
        Assert.Equal(before, save.State);
        var keypad = title.settingsGuard!.lockView!.spawnedLockView!;
        Assert.True(keypad.Interactable && keypad.Alpha > 0.99f, "the guard's keypad is shown");
        Assert.False(rig.Keypad.Interactable, "the title's keypad stays hidden");

        // The back key closes the keypad alone; the corner and its guard stay.
        rig.Engine.Input.Scripted.NextFrame().KeyDown(KeyCode.Escape);
        rig.RunFor(0.5);
        Assert.False(keypad.Interactable);
        Assert.True(title.Visible && title.SettingsCovered);
        ModalTapGridTests.Tap(rig.Engine, guard.Center);
        rig.RunFor(0.3);
        Assert.True(keypad.Interactable);
        foreach (var c in rig.Keypad.LowestYear.ToString()) keypad.DidTapKeypadNumber(c - '0');
        rig.RunFor(0.5);

        Assert.False(title.SettingsCovered);
        Assert.False(keypad.Interactable);
        Assert.Equal(0f, title.settingsGuard.canvasGroup!.Alpha);
        ModalTapGridTests.Tap(rig.Engine, Screen(save.GameObject));
        rig.RunFor(0.5);
        Assert.NotEqual(before, save.State);
    }

    [Fact]
    public void TheYearRoadLeavesThePageOpenAndTheRiddleRoadCoversItAgain()
    {
        using var rig = new TitleRig();
        var title = CornerTabsTests.OpenCorner(rig);
        rig.Click(GameObject.Find("settings" + Tapbar.TabMarker)!);
        Assert.False(title.SettingsCovered);
        Assert.Null(rig.Engine.UI.HitTest(Guard().Center));

        title.NavigateBack();
        rig.RunFor(0.5);
        OpenByRiddle(rig);
        Assert.True(title.SettingsCovered);

        // Beside the guard the corner stays live: a tab changes the page, and the guard goes with its page.
        rig.Click(GameObject.Find(ParentsCornerBuilder.FeedbackPage + Tapbar.TabMarker)!);
        Assert.True(GameObject.Find(ParentsCornerBuilder.FeedbackPage + Tapbar.PageSuffix)!.ActiveInHierarchy);
        Assert.False(title.settingsGuard!.GameObject.ActiveInHierarchy);
        Assert.DoesNotContain("LockViewPlaceholder", rig.LogText.ToString(), StringComparison.Ordinal);
    }

    private static IntroUIController OpenByRiddle(TitleRig rig)
    {
        var title = rig.Title ?? rig.EnterTitle();
        title.ParentsViewWillAppear();
        title.ParentsRiddleDidSolveRiddle(true);
        rig.RunFor(0.5);
        rig.Click(GameObject.Find("settings" + Tapbar.TabMarker)!);
        return title;
    }

    private static Rect Guard() => GameObject.Find(ParentsCornerBuilder.GuardName)!.GetComponent<RectTransform>()!.ScreenRect;

    private static Vector2 Screen(GameObject target)
    {
        var s = Camera.Main!.WorldToScreenPoint(target.Transform.Position);
        return new Vector2(s.X, s.Y);
    }
}
