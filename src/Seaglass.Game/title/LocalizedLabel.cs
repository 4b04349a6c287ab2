namespace Seaglass.Game.Title;

using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>
/// Fills the text mesh or canvas text on its object with the game language's <see cref="TitleTexts"/> entry
/// <see cref="key"/>, or with the whole document <see cref="document"/> of the parents' texts when one is named,
/// when it wakes and whenever the language changes. The text is drawn in its language's face; a language's own name
/// ("language.Japanese") in that language's face.
/// </summary>
public sealed class LocalizedLabel : Behaviour
{
    public const string LanguageKeyPrefix = "language.";

    public string key = "";
    public string document = "";

    public void Apply()
    {
        var text = document.Length > 0 ? ParentsCornerPages.Text(document, Localization.DefaultLanguage) ?? "" : TitleTexts.Get(key);
        var face = FaceLanguage().FontLanguage();
        if (TryGetComponent<TextMesh>(out var mesh))
        {
            mesh.Font = face;
            mesh.Text = text;
        }
        else if (TryGetComponent<Text>(out var ui))
        {
            ui.Language = face;
            ui.Content = text;
        }
        if (TryGetComponent<LayoutToggleButton>(out var layout)) layout.Layout();
    }

    private SystemLanguage FaceLanguage() =>
        document.Length == 0 && key.StartsWith(LanguageKeyPrefix, StringComparison.Ordinal)
        && Enum.TryParse<SystemLanguage>(key[LanguageKeyPrefix.Length..], out var named)
            ? named
            : Localization.DefaultLanguage;

    protected override void Awake()
    {
        Apply();
        Notification.React(Const.LocalizationChangedNotification, Apply);
    }

    protected override void OnDestroy() => Notification.Ignore(Const.LocalizationChangedNotification, Apply);
}
