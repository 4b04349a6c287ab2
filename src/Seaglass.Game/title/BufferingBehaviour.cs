namespace Seaglass.Game.Title;

using System.Collections;
using System.Numerics;
using Seaglass.Engine;

/// <summary>Turns a spinner at 60 degrees a second until the video player first has its media ready, then hides it for good.</summary>
public sealed class BufferingBehaviour : Behaviour
{
    public PlaceholderVideoPlayer? mediaPlayer;
    public Transform? Target;

    protected override void Start() => StartRoutine(Buffer());

    protected override void Update()
    {
        if (Target is not null) Target.LocalRotation *= Quaternion.CreateFromAxisAngle(-Vector3.UnitZ, 60f * MathUtil.Deg2Rad * Time.DeltaTime);
    }

    private IEnumerator Buffer()
    {
        Target?.GameObject.SetActive(true);
        while (mediaPlayer is null || !mediaPlayer.HasMediaInformation) yield return null;
        Target?.GameObject.SetActive(false);
    }
}
