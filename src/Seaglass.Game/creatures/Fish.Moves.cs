using System.Collections;
using System.Numerics;

namespace Seaglass.Game.Creatures;

using Seaglass.Engine;
using Seaglass.Game.Core;

// Tray drag and its wobble, entering from beside the screen, leaving, and the water surface.
public partial class Fish
{
    public const float OffscreenMargin = 1000f;
    public const float LeaveMargin = 2000f;
    public const float LeaveArrival = 200f;

    /// <summary>On while the creature tray holds a new creature under the finger: fast, eager and wobbling.</summary>
    public bool DragMode
    {
        get => _dragMode;
        set
        {
            if (value)
            {
                MaxV = OldMaxV = 2000f;
                Ease = DragEase;
                StartShake();
            }
            else
            {
                ResetVelocityAndEase();
                StopShake();
            }
            _dragMode = value;
        }
    }

    /// <summary>Wobbles about z by ±7 degrees until <see cref="StopShake"/>; jellies do not wobble.</summary>
    public virtual void StartShake()
    {
        if (this is AquariumJelly) return;
        Tweening.Kill(Transform);
        Transform.Rotation = Quaternion.Identity;
        ShakeAngle(-7f, 0.05f, global::Seaglass.Engine.Ease.InOutSine, relative: false).OnComplete(() => ShakeSwing(14f));
    }

    private void ShakeSwing(float by)
    {
        if (!IsAlive) return;
        ShakeAngle(by, 0.15f, global::Seaglass.Engine.Ease.OutSine, relative: true).OnComplete(() => ShakeSwing(-by));
    }

    private Tween ShakeAngle(float angle, float duration, global::Seaglass.Engine.Ease ease, bool relative)
    {
        var t = Transform;
        return Tweening.To(() => t.LocalEulerAngles.Z, z => t.LocalEulerAngles = t.LocalEulerAngles with { Z = z }, angle, duration, t)
            .SetEase(ease).SetRelative(relative);
    }

    public virtual void StopShake() => Tweening.Kill(Transform);

    /// <summary>Whether the creature comes in from (and leaves to) the left: the plane reef kinds except barracuda and herring.</summary>
    public bool EntersFromLeft()
    {
        var name = GameObject.Name;
        foreach (var id in Fishes.FishNames)
        {
            if (id is Fishes.Barracuda or Fishes.Herring) continue;
            if (name.StartsWith(id, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    public virtual void SwimIntoTheAquariumFromTheSideOfTheScreen()
    {
        startOffscreenLeft = EntersFromLeft();
        var p = Transform.Position;
        Transform.Position = p with { X = startOffscreenLeft ? MinX - OffscreenMargin : MaxX + OffscreenMargin };
        GetRandomPos(false, false);
    }

    /// <summary>Sends the creature behind the reef and off screen to the side it came from; the callback gets its object once it has arrived.</summary>
    public virtual void SwimOffScreen(Action<GameObject>? callback)
    {
        Mode = Leaving;
        AddReefOffset = 0f;
        Transform.Position = Transform.Position with { Z = InitWorld.Z };
        BlockChoiceEngine = true;
        MaxV = OldMaxV = 0.7f * VMult;
        TarX = EntersFromLeft() ? MinX - LeaveMargin : MaxX + LeaveMargin;
        StartRoutine(LeaveCheck(callback));
    }

    private IEnumerator LeaveCheck(Action<GameObject>? callback)
    {
        while (true)
        {
            var p = Transform.Position;
            if (Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(TarX, TarY)) < LeaveArrival)
            {
                callback?.Invoke(GameObject);
                yield break;
            }
            yield return new WaitForSeconds(0.5f);
        }
    }

    /// <summary>Reads the surface height from the box collider of "Water"; without it the creature is never above water.</summary>
    public void SetWaterLevel()
    {
        var water = GameObject.Find("Water");
        if (water?.GetComponent<BoxCollider>() is not { } box) return;
        WaterLevel = water.Transform.TransformPoint(box.Size * 0.5f).Y;
    }
}
