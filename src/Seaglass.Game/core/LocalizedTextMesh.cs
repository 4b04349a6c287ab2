namespace Seaglass.Game.Core;

using Seaglass.Engine;

/// <summary>
/// Fills the text mesh on its object with the game language's entry and character size when created and when it
/// becomes visible; it does not follow the language-change notification.
/// </summary>
public sealed class LocalizedTextMesh : Behaviour
{
    public LocalizedString[] localizedStrings = [];

    public LocalizedString LocalizedTextForLanguage(SystemLanguage language) => LocalizedString.ForLanguage(localizedStrings, language);

    public void LocalizeText()
    {
        if (Mesh() is not { } mesh) return;
        var entry = LocalizedTextForLanguage(Localization.DefaultLanguage);
        mesh.Text = entry.text;
        mesh.CharacterSize = entry.characterSize;
    }

    /// <summary>Shows the text of the entry after the one now shown, wrapping round; the character size stays.</summary>
    /// <exception cref="InvalidOperationException">No entry has the text now shown.</exception>
    public void CycleLocalization()
    {
        if (Mesh() is not { } mesh) return;
        var index = Array.FindIndex(localizedStrings, entry => entry.text == mesh.Text);
        if (index < 0) throw new InvalidOperationException($"localized text mesh '{Name}': no entry shows '{mesh.Text}'");
        mesh.Text = localizedStrings[(index + 1) % localizedStrings.Length].text;
    }

    public void ItShouldSayHallo() => SelfCheck(nameof(ItShouldSayHallo), SystemLanguage.German, "Hallo");

    public void ItShouldSayHello() => SelfCheck(nameof(ItShouldSayHello), SystemLanguage.English, "Hello");

    public void ItShouldSayNiHao() => SelfCheck("ItShouldSay你好", SystemLanguage.Chinese, "你好");

    public void ItShouldSayNothing() => SelfCheck(nameof(ItShouldSayNothing), SystemLanguage.Arabic, "");

    protected override void Awake() => LocalizeText();

    public override void OnBecameVisible() => LocalizeText();

    private void SelfCheck(string name, SystemLanguage language, string expected)
    {
        localizedStrings =
        [
            new(SystemLanguage.English, "Hello", 0f),
            new(SystemLanguage.German, "Hallo", 0f),
            new(SystemLanguage.Chinese, "你好", 0f),
        ];
        var found = LocalizedTextForLanguage(language).text;
        if (found != expected) Log.Error($"Test Failed: {name}\n Test: {found} != {expected}");
    }

    private TextMesh? Mesh()
    {
        if (TryGetComponent<TextMesh>(out var mesh)) return mesh;
        Log.WarningOnce($"localized-textmesh:{Name}", $"localized text mesh '{Name}': no text mesh on the object to fill");
        return null;
    }
}
