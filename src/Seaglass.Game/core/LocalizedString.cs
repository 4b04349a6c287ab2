namespace Seaglass.Game.Core;

/// <summary>One text in one language, as the content gate's alert lists hold them.</summary>
public record LocalizedString(SystemLanguage language, string text);
