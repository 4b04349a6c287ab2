namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>
/// A vertical scroll area of a sprite page: <see cref="ContentLength"/> is how far its content reaches, which the owner
/// refreshes from <see cref="MeasureContentLength"/> after the content changed.
/// </summary>
public sealed class SpriteScrollArea : Behaviour
{
    /// <summary>The object whose renderers make up the content; the area's own object when unset.</summary>
    public Transform? contentContainer;

    public float ContentLength { get; set; }

    /// <summary>Height, in world units, of the active renderers below the content object; 0 when there are none.</summary>
    public float MeasureContentLength()
    {
        var root = contentContainer ?? Transform;
        Bounds? all = null;
        foreach (var r in root.GetComponentsInChildren<Renderer>())
        {
            if (!r.Enabled) continue;
            var b = r.Bounds;
            if (all is { } a)
            {
                a.Encapsulate(b);
                all = a;
            }
            else
            {
                all = b;
            }
        }
        return all?.Size.Y ?? 0f;
    }
}
