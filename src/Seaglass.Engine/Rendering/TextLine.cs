namespace Seaglass.Engine;

/// <summary>One laid-out line of a text mesh: its text, width, and the top-left corner of its box in the object's local units.</summary>
public readonly record struct TextLine(string Text, float X, float Top, float Width);
