/*
 * Start draws the bird's forward speed and bob height once and measures the camera's view; Update
 * then moves it by fixed steps per frame against those stored values.
 */
namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Input;

/// <summary>A bird that flies right across the board camera's view, bobbing up and down, and removes itself past the right edge.</summary>
public class BirdView : View
{
    public float speedX;
    public float speedY;
    public float targetY;
    public Vector3 initPos;
    public int dir = 1;
    public float fullOrthoHeight;
    public float fullOrthoWidth;
    public Camera? boardMainCamera;

    protected override void Start()
    {
        base.Start();
        initPos = Transform.Position;
        speedX = Rng.Range(5, 50);
        targetY = Rng.Range(100, 200);
        speedY = 5f;
        boardMainCamera = GameBoardCamera.main;
        if (boardMainCamera is null) return;
        fullOrthoHeight = 2f * boardMainCamera.OrthographicSize;
        fullOrthoWidth = fullOrthoHeight * boardMainCamera.Aspect;
    }

    protected override void Update()
    {
        // Tested before the step, so the turn comes just past the limit: with targetY 150 and
        // speedY 5 the bird reaches 155, flips, and is back at 150 before the next test.
        if (MathF.Abs(Transform.Position.Y - initPos.Y) > targetY) dir = -dir;
        Transform.Position += new Vector3(speedX, speedY * dir, 0f);
        if (Transform.Position.X > fullOrthoWidth) Destroy(GameObject);
    }
}
