using System.Numerics;

namespace Seaglass.Engine;

/// <summary>One pointer as the canvas sees it in a frame: a finger or the mouse, its screen position (bottom-left origin) and whether it is pressed.</summary>
internal readonly record struct UIPointer(int Id, Vector2 Position, bool Pressed);
