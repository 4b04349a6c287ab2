/*
 * Moves a cloud through the base class's step, wraps it from the left edge to beyond the right,
 * and ends its rain after a set time. Start measures the view once, and FixedUpdate relies on
 * those numbers afterwards.
 */
namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Input;

/// <summary>A cloud that drifts left and re-enters at the right edge of the board camera's view; its rain stops 10 s after it began.</summary>
public class CloudView : ScrollingPropView
{
    public const float RainSeconds = 10f;

    public float fullOrthoHeight;
    public float fullOrthoWidth;
    public Camera? gameMainCamera;
    public ParticleSystem? particles;
    /// <summary>
    /// Engine time at which the rain began; 0 means no rain is being timed.
    /// </summary>
    public float rainStart;

    public CloudView() => velocity = new Vector3(0.5f, 0f, 0f);

    protected override void Start()
    {
        base.Start();
        rainStart = 0f;
        gameMainCamera = GameBoardCamera.main;
        // Without a camera both sizes stay 0, and the cloud would re-enter only its own width from
        // the left edge.
        if (gameMainCamera is not null)
        {
            fullOrthoHeight = 2f * gameMainCamera.OrthographicSize;
            fullOrthoWidth = fullOrthoHeight * gameMainCamera.Aspect;
        }
        particles = Transform.Find("rain")?.GetComponent<ParticleSystem>();
    }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        var local = Transform.LocalPosition;
        // Compares the local position, so the parent's origin has to be the view's left edge.
        if (local.X < 0f)
        {
            var width = GetComponent<Renderer>()?.Bounds.Size.X ?? 0f;
            // Adding the cloud's own width brings it back out of sight: a cloud 400 wide in a view
            // 5461 wide returns at 5861.
            Transform.LocalPosition = new Vector3(fullOrthoWidth + width, local.Y, local.Z);
        }
        if (rainStart > 0f && Time.TimeSinceStart > rainStart + RainSeconds)
        {
            if (particles is not null) particles.EmissionEnabled = false;
            // Clearing the time makes the stop happen once; a start at 12 s ends on the first step
            // after 22 s.
            rainStart = 0f;
        }
    }
}
