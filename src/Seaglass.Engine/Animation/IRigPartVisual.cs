using System.Numerics;

namespace Seaglass.Engine;

/// <summary>What draws one rig part; the rig pushes the part's sprite, alpha and draw order to it when they change.</summary>
public interface IRigPartVisual
{
    /// <summary>The sprite to draw, with the pivot (0..1 from its bottom-left) that sits on the part's origin.</summary>
    void SetSprite(string collection, string sprite, Vector2 pivot);

    void SetAlpha(float alpha);

    void SetOrder(int order);
}
