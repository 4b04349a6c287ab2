namespace Seaglass.Game.Title;

using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>
/// Fills the text mesh or canvas text on its object with the game language's <see cref="TitleTexts"/> entry
/// <see cref="key"/>, or with the whole document <see cref="document"/> of the parents' texts when one is named,
/// when it wakes and whenever the language changes.
/// </summary>
public sealed class LocalizedLabel : Behaviour
{
    public string key = "";
    public string document = "";

    public void Apply()
    {
        var text = document.Length > 0 ? ParentsCornerPages.Text(document, Localization.DefaultLanguage) ?? "" : TitleTexts.Get(key);
        if (TryGetComponent<TextMesh>(out var mesh)) mesh.Text = text;
        else if (TryGetComponent<Text>(out var ui)) ui.Content = text;
    }

    protected override void Awake()
    {
        Apply();
        Notification.React(Const.LocalizationChangedNotification, Apply);
    }

    protected override void OnDestroy() => Notification.Ignore(Const.LocalizationChangedNotification, Apply);
}
