namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;

/// <summary>An object with its start point; kept for the payoffs' data, no code reads it.</summary>
public class PayoffSpriteVO
{
    public GameObject? gameObject;
    public Vector3 initPos;

    public PayoffSpriteVO(GameObject? gameObject) => this.gameObject = gameObject;
}
