namespace Seaglass.Game.Core;

using System.Numerics;
using Seaglass.Engine;

/// <summary>
/// Keeps under its object one instance of the game language's template "Localization/&lt;folder&gt;/&lt;Language&gt;",
/// replaced on every language change while enabled and on every enabling; without such a template it keeps none.
/// </summary>
public sealed class LocalizedPrefab : Behaviour
{
    public string PrefabResourcesSubFolder = "";

    private GameObject? _instance;

    /// <summary>The instance made last, or null.</summary>
    public GameObject? Instance => EngineObject.Alive(_instance) ? _instance : null;

    /// <summary>The template path for a language; the default empty folder gives "Localization//&lt;Language&gt;".</summary>
    public string TemplatePath(SystemLanguage language) => "Localization/" + PrefabResourcesSubFolder + "/" + language;

    public void Refresh()
    {
        var path = TemplatePath(Localization.DefaultLanguage);
        if (EngineObject.Alive(_instance)) Destroy(_instance);
        _instance = null;
        var template = Engine.Current.Templates.Find(path);
        if (template is null)
        {
            Log.WarningOnce($"localized-template:{path}", $"localized template '{Name}': no template '{path}'; nothing shown");
            return;
        }
        var instance = EngineObject.Instantiate(template, Transform);
        if (instance is null) return;
        _instance = instance;
        instance.Transform.SetParent(Transform, false);
        instance.Transform.LocalScale = Vector3.One;
        instance.Transform.LocalPosition = Vector3.Zero;
        if (instance.TryGetComponent<RectTransform>(out var rect)) Stretch(rect);
    }

    protected override void OnEnable()
    {
        Notification.React(Const.LocalizationChangedNotification, Refresh);
        Refresh();
    }

    protected override void OnDisable() => Notification.Ignore(Const.LocalizationChangedNotification, Refresh);

    private static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        // One unit, not zero, as the per-language layouts were laid out with it.
        rect.OffsetMax = Vector2.One;
    }
}
