namespace Seaglass.Game.Tests.Title;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Title;

/// <summary>When progress cannot be saved, the parents' settings page says so in the game language until a retry succeeds.</summary>
public class SaveProblemLineTests
{
    private const string Key = "settings.savefailed";

    [Theory]
    [MemberData(nameof(CornerTabsTests.Languages), MemberType = typeof(CornerTabsTests))]
    public void TheSettingsPageSaysSoWhileProgressCannotBeSavedAndTheGameRetries(SystemLanguage language)
    {
        using var rig = new TitleRig(() => Localization.DefaultLanguage = language);
        var title = CornerTabsTests.OpenCorner(rig);
        rig.Click(GameObject.Find("settings" + Tapbar.TabMarker)!);
        var line = Assert.Single(EngineObject.FindObjectsOfType<LocalizedLabel>(true), l => l.key == Key).GameObject;
        Assert.False(line.ActiveInHierarchy);

        // The data folder goes: a file now stands where it was, so no save can land.
        Directory.Delete(rig.DataDir, true);
        File.WriteAllText(rig.DataDir, "");
        title.saveButton!.State = true;
        rig.RunFor(1.5);

        Assert.True(line.ActiveInHierarchy);
        var text = line.GetComponent<TextMesh>()!.Text;
        Assert.Equal(TitleTexts.Get(Key, language), text);
        Assert.True(TitleTexts.Table(language).ContainsKey(Key), $"{language} has its own text");

        File.Delete(rig.DataDir);
        rig.RunFor(2.5);

        Assert.False(line.ActiveInHierarchy);
        Assert.Equal("True", new PreferenceStore(rig.DataDir).GetString(PrefKeys.SaveZelvo));
    }
}
