using System.Numerics;

namespace Seaglass.Engine;

/// <summary>A built part of a rig instance: its object, sprite, effective alpha and draw order, and its visual if any.</summary>
public sealed class RigPartState
{
    private string _collection;
    private string _sprite;
    private float _alpha = float.NaN;
    private int _order = int.MinValue;

    internal RigPartState(RigPart part, GameObject gameObject)
    {
        Part = part;
        GameObject = gameObject;
        _collection = part.Collection;
        _sprite = part.Sprite;
    }

    public RigPart Part { get; }

    public string Name => Part.Name;

    public GameObject GameObject { get; }

    public Transform Transform => GameObject.Transform;

    public Vector2 Pivot => Part.Pivot;

    public string Collection => _collection;

    /// <summary>Sprite name within <see cref="Collection"/>; <see cref="SetSprite"/> swaps it.</summary>
    public string Sprite => _sprite;

    /// <summary>The posed alpha times the rig's alpha.</summary>
    public float Alpha => float.IsNaN(_alpha) ? Part.Rest.Alpha : _alpha;

    public int Order => _order == int.MinValue ? Part.Rest.Order : _order;

    /// <summary>What draws this part; set by the rig's visual factory or by hand.</summary>
    public IRigPartVisual? Visual
    {
        get;
        set
        {
            field = value;
            value?.SetSprite(_collection, _sprite, Pivot);
            value?.SetAlpha(Alpha);
            value?.SetOrder(Order);
        }
    }

    public void SetSprite(string collection, string sprite)
    {
        if (_collection == collection && _sprite == sprite) return;
        _collection = collection;
        _sprite = sprite;
        Visual?.SetSprite(collection, sprite, Pivot);
    }

    internal void Push(float alpha, int order)
    {
        if (alpha != _alpha)
        {
            _alpha = alpha;
            Visual?.SetAlpha(alpha);
        }
        if (order != _order)
        {
            _order = order;
            Visual?.SetOrder(order);
        }
    }
}
