namespace Seaglass.Desktop.Graphics;

/// <summary>
/// One frame's drawing on the frame's thread: world, canvas and the uploads of art made ahead, in milliseconds; the
/// drawings uploaded while drawing (needed before they were ready) and after it, and the world items drawn.
/// </summary>
public readonly record struct DrawPhases(double WorldMs, double CanvasMs, double UploadMs, int UploadedInDraw, int UploadedAhead, int Items);
