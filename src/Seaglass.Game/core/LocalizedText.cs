namespace Seaglass.Game.Core;

using Seaglass.Engine;

/// <summary>
/// Fills the canvas text on its object with the game language's entry when created and when it becomes visible;
/// it does not follow the language-change notification, its owner calls <see cref="LocalizeText"/> instead.
/// </summary>
public sealed class LocalizedText : Behaviour
{
    public LocalizedString[] localizedStrings = [];

    public LocalizedString LocalizedTextForLanguage(SystemLanguage language) => LocalizedString.ForLanguage(localizedStrings, language);

    /// <summary>Sets the text and its minimum best-fit size, the entry's size cut toward zero.</summary>
    public void LocalizeText()
    {
        if (!TryGetComponent<Text>(out var text))
        {
            Log.WarningOnce($"localized-text:{Name}", $"localized text '{Name}': no text on the object to fill");
            return;
        }
        var entry = LocalizedTextForLanguage(Localization.DefaultLanguage);
        text.Content = entry.text;
        text.ResizeTextMinSize = (int)entry.characterSize;
    }

    protected override void Awake() => LocalizeText();

    public override void OnBecameVisible() => LocalizeText();
}
