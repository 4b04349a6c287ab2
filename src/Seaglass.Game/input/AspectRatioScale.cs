using System.Numerics;

namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>
/// Multiplies the local scale found at wake-up by the factor of the aspect class (19.5:9, 4:3 or any other) each time the
/// object is enabled, so enabling again never compounds it.
/// </summary>
public sealed class AspectRatioScale : Behaviour
{
    public Vector3 _initScale;
    public float ModifyForIPX = 1f;
    public float ModifyForIPhone = 1f;
    public float ModifyForIPad = 1f;

    protected override void Awake() => _initScale = Transform.LocalScale;

    protected override void OnEnable()
    {
        var factor = AspectRatioUtils.IsIPhoneX ? ModifyForIPX : AspectRatioUtils.Is4By3 ? ModifyForIPad : ModifyForIPhone;
        Transform.LocalScale = _initScale * factor;
    }
}
