namespace Seaglass.Game.Core;

using Seaglass.Engine;
using Seaglass.Game.Input;

/// <summary>
/// Makes the switches among its active children one language choice: a switch stands for the language named by its
/// object name up to the first "." (letter case ignored); turning one on picks that language and turns the others off.
/// </summary>
public sealed class LanguageButtonGroup : Behaviour
{
    private SpriteToggleButton[] _buttons = [];

    public IReadOnlyList<SpriteToggleButton> Buttons => _buttons;

    /// <summary>Turns on exactly the switches that stand for the game language.</summary>
    public void SetDefaultLanguageActive(SpriteToggleButton[] buttons)
    {
        var current = Localization.SharedInstance.defaultLanguage.ToString();
        foreach (var button in buttons)
            button.State = string.Equals(LanguageName(button), current, StringComparison.OrdinalIgnoreCase);
    }

    protected override void Start()
    {
        _buttons = GetComponentsInChildren<SpriteToggleButton>();
        SetDefaultLanguageActive(_buttons);
        foreach (var button in _buttons) button.ToggleButtonChangedValue += ButtonChanged;
    }

    protected override void OnDestroy()
    {
        foreach (var button in _buttons) button.ToggleButtonChangedValue -= ButtonChanged;
    }

    private void ButtonChanged(SpriteToggleButton button, bool on)
    {
        if (!on)
        {
            // The chosen language cannot be switched off; switching it back on applies it again.
            button.State = true;
            return;
        }
        var name = LanguageName(button);
        foreach (var language in Localization.SharedInstance.supportedLanguages)
        {
            if (!string.Equals(language.ToString(), name, StringComparison.OrdinalIgnoreCase)) continue;
            Localization.DefaultLanguage = language;
            break;
        }
        if (Localization.DefaultLanguage == DeviceLanguage.Current.LanguageWithMergedChineseVariants())
        {
            Prefs.DeleteKey(Const.OverrideSystemLanguageKey);
            Prefs.DeleteKey(Const.OverridenLanguageIndexKey);
        }
        foreach (var other in _buttons)
            if (!ReferenceEquals(other, button)) other.SetState(false, true);
    }

    /// <summary>A name without a "." stands for the language of its whole name.</summary>
    private static string LanguageName(SpriteToggleButton button)
    {
        var dot = button.Name.IndexOf('.');
        return dot < 0 ? button.Name : button.Name[..dot];
    }
}
