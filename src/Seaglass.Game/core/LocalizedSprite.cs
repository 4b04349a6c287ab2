namespace Seaglass.Game.Core;

using Seaglass.Engine;
using Seaglass.Game.Title;

/// <summary>
/// Gives the sprite on its object the game language's collection (English when the language has none), keeping the
/// sprite's name; while enabled it follows "LocalizationChangedNotification", a disabled one catches up on the next one.
/// </summary>
public sealed class LocalizedSprite : Behaviour
{
    public SpriteRenderer? sprite;

    public List<LocalizedCollection> LocalizedCollections = new();

    /// <summary>When set, its list is used instead of <see cref="LocalizedCollections"/>.</summary>
    public LocalizedSpriteCollectionGoup? LocalizedCollectionsBundle;

    public void SetLocalizedSpriteCollection()
    {
        if (sprite is null)
        {
            Log.WarningOnce($"localized-sprite:{Name}", $"localized sprite '{Name}': no sprite on the object");
            return;
        }
        var list = LocalizedCollectionsBundle?.LocalizedCollections ?? LocalizedCollections;
        var language = Localization.DefaultLanguage;
        var collection = LocalizedCollection.CollectionForLanguage(list, language);
        if (collection is null)
        {
            collection = LocalizedCollection.CollectionForLanguage(list, SystemLanguage.English);
            var instead = collection is null ? "none for English either, the sprite stays as it is" : "using English";
            Log.WarningOnce($"localized-sprite:{Name}:{language}", $"localized sprite '{Name}': no sprite collection for {language}; {instead}");
            if (collection is null) return;
        }
        if (sprite.SpriteName is { } spriteName) sprite.SetSprite(collection, spriteName);
        else sprite.Collection = collection;
        if (TryGetComponent<LayoutToggleButton>(out var layout)) layout.Layout();
    }

    public void LanguageChanged() => SetLocalizedSpriteCollection();

    public void Reload() => SetLocalizedSpriteCollection();

    protected override void Awake() => sprite = GetComponent<SpriteRenderer>();

    protected override void Start() => SetLocalizedSpriteCollection();

    protected override void OnEnable() => Notification.React(Const.LocalizationChangedNotification, LanguageChanged);

    protected override void OnDisable() => Notification.Ignore(Const.LocalizationChangedNotification, LanguageChanged);
}
