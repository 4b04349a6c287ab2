/*
 * Handles what the submarine meets during its dive: collisions, coins, jellyfish, the hint and the
 * finish line. The init methods put new objects under the jellies container and into a hold list,
 * dropping the oldest when the list grows past its limit. The kill methods go through Kill, which
 * keeps list and scene in step, and hitCoin relies on that list to count a coin once.
 */
namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;

public partial class PayoffSubmarineView
{
    /// <summary>A wall or a jellyfish was hit: the cave stops, its target slows (never below 20), the camera shakes.</summary>
    public void subCollide()
    {
        internalSpeed = 0f;
        // A speed of 100 drops to 80, while 22 would drop to 17.6 and is held at 20.
        scrollSpeed = MathF.Max(scrollSpeed * 0.8f, 20f);
        camjitterStart = Time.RealtimeSinceStartup;
        takeOverRecover();
    }

    public void takeOverRecover()
    {
        internalSpeed = 0f;
        if (subView is not null) subView.takeover = true;
        // Real time, so the time scale does not affect it; it is stored even when there is no
        // subView.
        takeoverStart = Time.RealtimeSinceStartup;
    }

    public void interacted()
    {
        spawn = true;
        straight = false;
        // Each call overwrites the mark with the current distance.
        pointInteracted = distance;
    }

    /// <summary>
    /// A coin the submarine touched counts once, however many of the submarine's boxes touch it; once the dive has
    /// ended nothing is collected, so the counter keeps the scoreboard's number.
    /// </summary>
    public void hitCoin(GameObject coin)
    {
        // killCoin takes the coin off the list at once, so a second touch by another box fails
        // this test and adds no score.
        if (state == State.END || !coinHoldList.Contains(coin)) return;
        Log.Info("coin");
        PlaySound("boatcoin", 0.3f);
        killCoin(coin);
        score += 1;
    }

    public void killCoin(GameObject coin) => Kill(coinHoldList, coin);

    public void killJelly(GameObject jelly) => Kill(jellyHoldList, jelly);

    public GameObject? initJelly(Template template, Vector3 position)
    {
        if (Instantiate(template) is not { } jelly) return null;
        jelly.Transform.Position = position;
        if (jellies is not null) jelly.Transform.SetParent(jellies.Transform, true);
        jellyHoldList.Add(jelly);
        ActivateJelly(jelly);
        // Checked after adding, so the list never stays above MaxJellies; index 0 is the oldest
        // because new ones go to the end.
        if (jellyHoldList.Count > MaxJellies) Kill(jellyHoldList, jellyHoldList[0]);
        return jelly;
    }

    public GameObject? initCoin(Template template, Vector3 position)
    {
        if (Instantiate(template) is not { } coin) return null;
        coin.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        coin.Transform.Position = position;
        coin.Name = "coin";
        if (coin.GetComponent<BubbleView>() is { } bubble) bubble.dontDelete = true;
        if (jellies is not null) coin.Transform.SetParent(jellies.Transform, true);
        coinHoldList.Add(coin);
        if (coinHoldList.Count >= MaxCoins + 1) Kill(coinHoldList, coinHoldList[0]);
        return coin;
    }

    public void ActivateJelly(GameObject jelly)
    {
        if (jelly.GetComponent<Collider>() is { } collider) collider.Enabled = true;
    }

    public void ShowHint()
    {
        doneHint = true;
        if (Engine.Current.Templates.Find(BoatView.HintPath) is { } hint)
        {
            hintTop = Instantiate(hint, Transform);
            if (hintTop is not null) hintTop.Transform.Position = new Vector3(3651f, -940f, Transform.Position.Z - 2f);
            hintBottom = Instantiate(hint, Transform);
            if (hintBottom is not null)
            {
                // Mirrored by its drawing rather than a negative scale, which turns a flat sprite's back to the camera.
                foreach (var r in hintBottom.GetComponentsInChildren<SpriteRenderer>()) r.FlipY = !r.FlipY;
                hintBottom.Transform.LocalPosition = new Vector3(3651f, -2081f, -2f);
            }
        }
        hintshowing = true;
        // Called by name after the delay. If the hint was removed earlier, the timed call finds
        // hintshowing false and returns.
        Invoke(nameof(RemoveHint), HintSeconds);
    }

    [Callable]
    public void RemoveHint()
    {
        if (!hintshowing) return;
        hintshowing = false;
        if (Alive(hintTop)) Destroy(hintTop!);
        if (Alive(hintBottom)) Destroy(hintBottom!);
    }

    public void CreateFinishLine(Vector3 position)
    {
        if (Engine.Current.Templates.Find(FinishlinePath) is not { } template || Instantiate(template) is not { } line) return;
        finishline = line;
        line.Name = "finishline";
        line.Transform.Position = position;
        // The line gets no velocity of its own; as a child of jellies it moves with that
        // container.
        if (line.GetComponent<FinishlineView>() is { } view) view.velocity = Vector3.Zero;
        if (jellies is not null) line.Transform.SetParent(jellies.Transform, true);
    }

    private static void Kill(List<GameObject> list, GameObject item)
    {
        // Searches by identity. An object that is not on the list, or was already taken off, is
        // neither destroyed nor removed, so repeated calls do no harm.
        var index = list.FindIndex(g => ReferenceEquals(g, item));
        if (index < 0) return;
        Destroy(item);
        list.RemoveAt(index);
    }
}
