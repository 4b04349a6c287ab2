using System.Numerics;

namespace Seaglass.Engine;

/// <summary>One raw event from an input source; Id is the finger id or mouse button, Position is in screen pixels from the bottom left.</summary>
public readonly record struct InputEvent(InputEventKind Kind, int Id = 0, Vector2? Position = null, KeyCode Key = KeyCode.None, Vector2 Scroll = default);
