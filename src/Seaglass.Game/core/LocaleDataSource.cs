namespace Seaglass.Game.Core;

/// <summary>The languages outside texts come in, and the language to use for one that is missing.</summary>
public abstract class LocaleDataSource
{
    public abstract IEnumerable<SystemLanguage> LocalizedLanguages();

    public virtual SystemLanguage FallbackLanguageForLanguage(SystemLanguage language) => SystemLanguage.English;
}
