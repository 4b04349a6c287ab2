namespace Seaglass.Desktop.Text;

/// <summary>A font file and the face's index inside it (non-zero inside collections such as .ttc files).</summary>
public readonly record struct FontMatch(string File, int Index);
