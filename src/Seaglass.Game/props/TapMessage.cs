namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>
/// A tap target of a picture: every DOWN on the input item of its own object raises <see cref="onTap"/>, which the
/// picture's data wires to methods by name (the boat's sun turns the sky to night and back).
/// </summary>
public class TapMessage : Behaviour
{
    public UIEvent onTap = new();

    protected override void OnEnable() => TapListener.Listen(this, GameObject, _ => onTap.Invoke());
}
