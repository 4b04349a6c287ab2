namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;

/// <summary>
/// A prop of the boat race that moves by minus its velocity every physics step and, while enabled, takes the
/// <c>velocityValue</c> of every VELOCITY_CHANGED on the board dispatcher as its whole new velocity.
/// </summary>
public abstract class ScrollingPropView : View
{
    public Vector3 velocity;
    public IEventDispatcher? dispatcher;


    /// <summary>Sets the velocity; the race's makers set the field directly.</summary>
    public virtual void initWithVelocity(float x, float y, float z) => velocity = new Vector3(x, y, z);

    public void onVelocityChanged(IEvent evt)
    {
        if (evt.data is PayoffEventData data) velocity = data.velocityValue;
    }

    protected override void OnEnable()
    {
        dispatcher = GameScene.BOARD.contextDispatcher;
        this.Listen(dispatcher, BoatPayoffEvent.VELOCITY_CHANGED, onVelocityChanged);
    }

    protected override void FixedUpdate() => Transform.Position -= velocity;

    /// <summary>Empty; no caller.</summary>
    public void init()
    {
    }
}
