/*
 * Checks how Localization.DefaultLanguage is settled from the supported list in the settings file,
 * the device language and a pick kept in Prefs. Most tests use a CoreTestRun, whose data folder
 * outlasts each Start, so a pick carries over to the next start. Reading DefaultLanguage can
 * itself write or drop stored keys, so the tests read it before they look at Prefs.
 */
namespace Seaglass.Game.Tests.Core;

using Seaglass.Engine;
using Seaglass.Game.Core;

public class LocalizationTests
{
    /// <summary>
    /// These are the literal names under which picks are saved, so renaming a key in the game would
    /// orphan existing picks. Flag marks that a pick stands, Picked holds it, and PickedOn holds
    /// the device language at that time. Despite "Index" in the names, the values are language
    /// names such as "French".
    /// </summary>
    private const string Flag = "OverrideSystemLanguageKey";
    private const string Picked = "OverridenLanguageIndexKey";
    private const string PickedOn = "OverridenBaseLanguageIndexKey";
    private const string Storage = "OverridenLanguageStorageKey";

    [Fact]
    public void An_English_device_gives_English_and_the_locale_drops_the_matching_storage_key()
    {
        using var run = new CoreTestRun("English", "French");
        run.Start("en_GB.UTF-8");

        Assert.Equal(SystemLanguage.English, Localization.DefaultLanguage);
        // The order of these checks matters. Reading DefaultLanguage has just written the key, and
        // reading CurrentLanguage on the next line removes it, because an override equal to the
        // device language adds nothing.
        Assert.Equal("English", Prefs.GetString(Storage));
        Assert.Equal(SystemLanguage.English, Locale.CurrentLanguage);
        Assert.False(Prefs.HasKey(Storage));
    }

    /// <summary>
    /// Device languages are merged before the list is consulted: zh_CN becomes Chinese, which is
    /// supported, and zh_TW becomes English. Italian is not in the list and "C" names no language,
    /// so both end in English.
    /// </summary>
    [Theory]
    [InlineData("zh_TW.UTF-8", SystemLanguage.English)]
    [InlineData("zh_CN.UTF-8", SystemLanguage.Chinese)]
    [InlineData("de_DE.UTF-8", SystemLanguage.German)]
    [InlineData("it_IT.UTF-8", SystemLanguage.English)]
    [InlineData("C", SystemLanguage.English)]
    public void The_device_language_decides_when_nobody_picked(string device, SystemLanguage expected)
    {
        using var run = new CoreTestRun("English", "German", "Chinese");
        run.Start(device);

        Assert.Equal(expected, Localization.DefaultLanguage);
    }

    [Fact]
    public void A_pick_is_stored_announced_and_kept_until_the_device_language_changes()
    {
        using var run = new CoreTestRun("English", "French", "German");
        run.Start("en_US.UTF-8");
        var announced = 0;
        Notification.React(Const.LocalizationChangedNotification, () => announced++);

        Localization.DefaultLanguage = SystemLanguage.French;

        Assert.Equal(1, announced);
        Assert.Equal(SystemLanguage.French, Localization.DefaultLanguage);
        Assert.Equal(("True", "French", "English"), (Prefs.GetString(Flag), Prefs.GetString(Picked), Prefs.GetString(PickedOn)));

        // The device is still English, as recorded with the pick, so French stands.
        run.Start("en_US.UTF-8");
        Assert.Equal(SystemLanguage.French, Localization.DefaultLanguage);

        // German differs from the recorded English, so the pick is dropped with all three of its
        // keys and the device language takes over.
        run.Start("de_DE.UTF-8");
        Assert.Equal(SystemLanguage.German, Localization.DefaultLanguage);
        Assert.False(Prefs.HasKey(Flag));
        Assert.False(Prefs.HasKey(Picked));
        Assert.False(Prefs.HasKey(PickedOn));
        Assert.Equal("German", Prefs.GetString(Storage));
    }

    [Fact]
    public void Picking_an_unsupported_language_plays_English_and_the_next_start_stores_English()
    {
        using var run = new CoreTestRun("English", "French");
        run.Start("en_US.UTF-8");

        // The setter stores the raw pick, and only the reading falls back to English. The stored
        // value is corrected when the language is settled in the next start.
        Localization.DefaultLanguage = SystemLanguage.Italian;
        Assert.Equal(SystemLanguage.English, Localization.DefaultLanguage);
        Assert.Equal("Italian", Prefs.GetString(Picked));

        run.Start("en_US.UTF-8");
        Assert.Equal(SystemLanguage.English, Localization.DefaultLanguage);
        Assert.Equal("English", Prefs.GetString(Picked));
    }

    [Fact]
    public void An_unreadable_pick_follows_the_device_even_unsupported_and_drops_the_pick()
    {
        using var run = new CoreTestRun("English");
        run.Start("it_IT.UTF-8");
        // Lower-case "true" counts as set too. PickedOn matches the Italian device, so it is the
        // unreadable name that voids the pick. This path takes the device language without
        // consulting the supported list, hence Italian and not English.
        Prefs.SetString(Flag, "true");
        Prefs.SetString(Picked, "Klingon");
        Prefs.SetString(PickedOn, "Italian");

        Assert.Equal(SystemLanguage.Italian, Localization.DefaultLanguage);
        Assert.False(Prefs.HasKey(Flag) || Prefs.HasKey(Picked) || Prefs.HasKey(PickedOn));
    }

    [Fact]
    public void A_standing_flag_without_a_pick_takes_the_device_language_or_English()
    {
        using var run = new CoreTestRun("English", "German");
        run.Start("es_ES.UTF-8");
        // With the flag set but no language stored, a pick is filled in: Spanish is unsupported,
        // so English is both returned and saved.
        Prefs.SetString(Flag, "True");

        Assert.Equal(SystemLanguage.English, Localization.DefaultLanguage);
        Assert.Equal("English", Prefs.GetString(Picked));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("{ \"supportedLanguages\": 5 }")]
    public void Missing_or_broken_settings_give_English_with_the_device_deciding(string? file)
    {
        using var run = new CoreTestRun();
        var path = Path.Combine(run.ContentRoot, "Settings", "LocalizationData.json");
        if (file is null) File.Delete(path);
        else File.WriteAllText(path, file);
        run.Start("fr_FR.UTF-8");

        Assert.Equal(SystemLanguage.English, Localization.DefaultLanguage);
        Assert.Empty(Localization.SupportedLanguages);
        // A broken file must leave a log line naming the settings; for a missing file the test
        // asks for none.
        if (file is not null) Assert.True(run.Engine.Logger.Contains("Settings/LocalizationData"));
    }

    [Fact]
    public void The_shipped_settings_hold_English_and_only_merged_names()
    {
        var file = FindShipped("content/Settings/LocalizationData.json");
        var settings = Localization.Parse(File.ReadAllText(file), out var fault);

        Assert.Null(fault);
        Assert.NotNull(settings);
        Assert.True(settings.SystemLanguageAsDefault);
        Assert.Contains(SystemLanguage.English, settings.supportedLanguages);
        // A device language is merged before it is compared, so an entry under a variant name
        // would not be matched by a Chinese device.
        Assert.DoesNotContain(SystemLanguage.ChineseSimplified, settings.supportedLanguages);
        Assert.DoesNotContain(SystemLanguage.ChineseTraditional, settings.supportedLanguages);
    }

    private static string FindShipped(string relative)
    {
        // Walks up from the test binaries until the relative path exists, so it does not depend on
        // the depth of the build folder. Past the root, Parent is null and the search ends in the
        // exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, relative);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException(relative);
    }
}
