namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Framework;

/// <summary>
/// A crew member of the race boat: while jumping it rises by <see cref="velY"/> per physics step, slowing by <see cref="dump"/>,
/// until it is back at its start. A hop of 5 to 10 units a step at the default pull lasts half a second to a second and
/// stays within about a crew member's height above the deck.
/// </summary>
public class BoatCharacterView : EventView
{
    public Vector3 initPos;
    public float dump = 0.4f;
    public float velY;
    public bool isJump;

    protected override void Start()
    {
        base.Start();
        initPos = Transform.LocalPosition;
    }

    public void Jump(float value)
    {
        isJump = true;
        velY = value;
    }

    protected override void FixedUpdate()
    {
        if (!isJump) return;
        Transform.LocalPosition += new Vector3(0f, velY, 0f);
        velY -= dump;
        if (Transform.LocalPosition.Y >= initPos.Y) return;
        isJump = false;
        Transform.LocalPosition = initPos;
    }
}
