/*
 * Runs the dive frame by frame from the moment isMoving is set until the state is END. Update
 * scrolls the cave first and moves jellies, coins and finish line by the same internalSpeed, so
 * the probes later in the frame read the walls where they now stand. Distance scrolled decides
 * when the hint and the spawns come, while game time ends the run. The state turns to END_READY as
 * the finish line is made, and to END once SlowDown has brought the speed to 0.
 */
namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;

public partial class PayoffSubmarineView
{
    protected override void Update()
    {
        if (!isMoving || state == State.END) return;
        Scroll();
        var leftEdge = CameraX - cavewidth / 2f;
        MoveAndCull(jellyHoldList, leftEdge, killJelly);
        MoveAndCull(coinHoldList, leftEdge, killCoin);
        if (Alive(finishline)) finishline!.Transform.Position -= new Vector3(internalSpeed, 0f, 0f);
        if (hintshowing) FollowSub(hintTop, hintBottom);
        UpdateSpeed();
        if (state == State.END_READY) SlowDown();
        // The mouse is switched on every frame until doneHint is set, but the hint itself is shown
        // only if it is not already up.
        if (distance > HintDistance && !doneHint)
        {
            if (subView is not null) subView.useMouse = true;
            if (!hintshowing) ShowHint();
        }
        distance += internalSpeed;
        if (spawn)
        {
            SpawnJelly();
            SpawnCoin();
        }
        // Refreshed before the check that may call takeOverRecover, so takeoverPosition fits this
        // frame's walls.
        UpdateRecoveryTarget();
        ShakeCamera();
        if (subView is not null && Time.RealtimeSinceStartup - takeoverStart > takeoverTime) subView.takeover = false;
        if (sub is not null && sub.Transform.Position.X < leftEdge) takeOverRecover();
        if (state == State.RUN && Time.TimeSinceStart - startTime > playTime)
        {
            // 100 units past the right end of the view span, 4306 here, so the line is made out of
            // sight. Changing the state keeps this from running twice.
            var at = caveCenterX + cavewidth / 2f + 100f;
            var top = FindTopAtPosition(at, 0f, 0f);
            var bottom = FindBottomAtPosition(at, 0f, 0f);
            state = State.END_READY;
            CreateFinishLine(new Vector3(top.X, bottom.Y, top.Z));
        }
    }

    private float CameraX => boardCam is not null && Alive(boardCam) ? boardCam.Transform.Position.X : caveCenterX;

    private float SubZ => sub?.Transform.Position.Z ?? 0f;

    private void Scroll()
    {
        if (caveA is null || caveB is null) return;
        var a = caveA.Transform.Position;
        caveA.Transform.Position = new Vector3(a.X - internalSpeed, a.Y, SubZ);
        var b = caveB.Transform.Position;
        caveB.Transform.Position = new Vector3(b.X - internalSpeed, caveA.Transform.Position.Y, SubZ);
        // 2056 - 2150 - 4300 = -4394: a segment left of this has its whole width behind the view's
        // left end.
        var recycleAt = caveCenterX - cavewidth / 2f - cavewidth;
        if (caveA.Transform.Position.X < recycleAt)
        {
            initCaveA();
            // initCaveA has just put A at its starting X, so it must be set behind B again. B was
            // the last segment shaped, so A's first column continues from it.
            caveA.Transform.Position = new Vector3(caveB.Transform.Position.X + cavewidth, caveA.Transform.Position.Y, SubZ);
        }
        if (caveB.Transform.Position.X < recycleAt)
        {
            initCaveB();
            caveB.Transform.Position = new Vector3(caveA.Transform.Position.X + cavewidth, caveB.Transform.Position.Y, SubZ);
        }
    }

    private void MoveAndCull(List<GameObject> list, float leftEdge, Action<GameObject> kill)
    {
        // Loops over a copy, so kill may take items out of the list.
        foreach (var item in list.ToArray())
        {
            if (!Alive(item)) continue;
            item.Transform.Position -= new Vector3(internalSpeed, 0f, 0f);
            if (item.Transform.Position.X < leftEdge) kill(item);
        }
    }

    private void FollowSub(params GameObject?[] arrows)
    {
        if (sub is null) return;
        foreach (var arrow in arrows)
        {
            if (!Alive(arrow)) continue;
            var p = arrow!.Transform.Position;
            arrow.Transform.Position = new Vector3(sub.Transform.Position.X, p.Y, p.Z);
        }
    }

    private void UpdateSpeed()
    {
        // Catches up by 3 a frame after falling behind, then grows by 0.03 a frame. From 0 towards
        // 20 it takes seven steps to 21, and the next frame sets both speeds to 20.03.
        if (scrollSpeed - internalSpeed > 1f) internalSpeed += 3f;
        else
        {
            scrollSpeed += 0.03f;
            internalSpeed = scrollSpeed;
        }
        if (scrollSpeed > MaxSpeed)
        {
            scrollSpeed = MaxSpeed;
            internalSpeed = MaxSpeed;
        }
    }

    private void SlowDown()
    {
        // UpdateSpeed runs before this and usually adds 0.03, so the net loss is about 0.11 a
        // frame.
        scrollSpeed -= 0.14f;
        internalSpeed = scrollSpeed;
        if (scrollSpeed > 0f) return;
        scrollSpeed = 0f;
        internalSpeed = 0f;
        state = State.END;
        EndGame();
    }

    private void SpawnJelly()
    {
        if (distance - lastjelly <= jellyinterval || distance - pointInteracted <= 50f) return;
        var at = caveCenterX + cavewidth / 2f + 100f;
        var top = FindTopAtPosition(at, 0f, 0f);
        var bottom = FindBottomAtPosition(at, 0f, 0f);
        // Drawn again even if the cave proves too narrow, while lastjelly stays: after 5200 units
        // a new interval of 6000 waits 800 more, and one of 3000 tries again next frame.
        jellyinterval = 2000f + Rng.Value * 7000f;
        // Y grows upward, so this asks for an opening of more than 1400 units. The probes' shared
        // fallback point gives 0 and is turned down too.
        if (bottom.Y - top.Y >= -1400f) return;
        if (jelly1Prefab is not null) initJelly(jelly1Prefab, Between(top, bottom));
        lastjelly = distance;
    }

    private void SpawnCoin()
    {
        if (distance - lastcoin <= coininterval) return;
        var at = caveCenterX + cavewidth / 2f + 100f;
        var top = FindTopAtPosition(at, 0f, 0f);
        var bottom = FindBottomAtPosition(at, 0f, 0f);
        coininterval = 300f + Rng.Value * 2000f;
        if (coinPrefab is not null) initCoin(coinPrefab, Between(top, bottom));
        lastcoin = distance;
    }

    /// <summary>
    /// Keeps 20 to 80 percent of the way down from the ceiling: between -700 and -2363, Y falls
    /// from about -1033 to -2030.
    /// </summary>
    private static Vector3 Between(Vector3 top, Vector3 bottom) =>
        new(top.X, top.Y + (bottom.Y - top.Y) * Rng.Range(0.2f, 0.8f), top.Z);

    private void UpdateRecoveryTarget()
    {
        if (subView is null) return;
        var floor = FindBottomAtPosition(caveCenterX - cavewidth / 4f, 0f, 0f);
        var ceiling = FindTopAtPosition(caveCenterX + cavewidth / 4f, 0f, 0f);
        subView.takeoverPosition = new Vector3(floor.X, (ceiling.Y + floor.Y) / 2f, floor.Z);
    }

    private void ShakeCamera()
    {
        if (boardCam is null || !Alive(boardCam)) return;
        var t = Time.RealtimeSinceStartup - camjitterStart;
        if (t < camjitterTime)
        {
            // Fades the shake in a straight line: halfway through camjitterTime the offset is at
            // most 50 of 100 units. It is added to boardCamInitPos, so offsets do not build up.
            var k = 1f - t / camjitterTime;
            var r = Rng.Cosmetic;
            boardCam.Transform.Position = boardCamInitPos + k * new Vector3(r.Range(-camjitter, camjitter), r.Range(-camjitter, camjitter), 0f);
        }
        else boardCam.Transform.Position = boardCamInitPos;
    }
}
