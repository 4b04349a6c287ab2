namespace Seaglass.Engine;

/// <summary>A fault in a sound recipe, with the line it was found on.</summary>
public sealed class SoundRecipeException(int line, string message) : Exception(message)
{
    public int Line { get; } = line;
}
