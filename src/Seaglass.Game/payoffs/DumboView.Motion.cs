/*
 * Runs the character's physics step and its reactions to touch and collision. FixedUpdate blinks,
 * caps the speed, ends particle bursts and, in the PAYOFF state, starts hops. OnDown and OnRelease
 * bracket a drag through dragStart, while Update samples the motion that a release turns into a
 * throw. OnCollisionEnter only raises fCollided, and the next FixedUpdate works out how hard the
 * bump was.
 */
namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;

public partial class DumboView
{
    protected override void FixedUpdate()
    {
        var now = Time.TimeSinceStart;
        Blink(now);
        var body = Body;
        // Scales the vector to the cap and keeps its direction; the length check also keeps a zero
        // vector away from Normalize.
        if (body is not null && body.Velocity.Length() > SpeedCap) body.Velocity = Vector3.Normalize(body.Velocity) * SpeedCap;
        if (particleObjectSystemStars is { EmissionEnabled: true } stars && now > emmitStarsStart + StarSeconds) stars.EmissionEnabled = false;
        var velocity = Velocity;
        // emmitStart is the earliest time for resting: Animate sets it 0.5 s ahead, a release 0.1
        // s. Only vertical speed counts, so a character sliding sideways also rests.
        if (now > emmitStart && velocity.Y > -RestSpeed && velocity.Y < RestSpeed) Rest();
        if (fCollided)
        {
            fCollided = false;
            // Mass times the change of velocity over one step. With mass 3, a change of 1000 and a
            // step of 0.02 s the force is 150000, giving sparkles of speed 50 and size 5.
            var force = (body?.Mass ?? 1f) * (velocity - fLastVel) / Time.FixedDeltaTime;
            if (particleObjectSystemStars is not null)
            {
                particleObjectSystemStars.StartSpeed = force.Length() / 3000f;
                particleObjectSystemStars.StartSize = force.Length() / 30000f;
            }
        }
        fLastVel = velocity;
        if (state != State.PAYOFF) return;
        // happyFreq is a wait in seconds between hops, not a rate.
        if (idle && now - lastTimeHappy >= happyFreq)
        {
            lastTimeHappy = now;
            soundID = noteSoundID;
            applyHappiness();
        }
        if (now - lastMove > StillSeconds) happy(0f);
    }

    protected override void Update()
    {
        if (!dragStart) return;
        var p = Transform.Position;
        // A running mean of movement per frame, not per second. With vsense at 1 it is just the
        // last frame's step, so 20 units become a throw at 1000 through ThrowFactor.
        avgVelo = avgVelo * (1f - vsense) + (p - prevPos) * vsense;
        prevPos = p;
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (state != State.PAYOFF) return;
        lastMove = Time.TimeSinceStart;
        // A bump into anything else still counts as movement for lastMove, but makes no sound or
        // sparkle.
        if (collision.GameObject.Name != PayoffDumboView.CharacterName) return;
        Sing(soundID, false);
        fCollided = true;
        fCollision = collision;
        if (particleObjectSystemStars is not null) particleObjectSystemStars.EmissionEnabled = true;
        emmitStarsStart = Time.TimeSinceStart;
    }

    public void OnDown(IEvent evt)
    {
        if (data is null) return;
        dragStart = true;
        Animate();
        // In the puzzle a row character hops and sings its colour name, while an answer option
        // only wobbles and reports the press.
        if (state == State.PAYOFF) Sing(soundID, false);
        else if (!data.isAnswerOption)
        {
            soundID = data.color?.colorName ?? "";
            applyHappiness();
        }
        dispatcher?.Dispatch(DumboPayoffEvent.DUMBO_PRESSED, new Core.PayoffEventData());
    }

    public void OnRelease(IEvent evt)
    {
        if (data is null) return;
        dragStart = false;
        emmitStart = Time.TimeSinceStart + 0.1f;
        if (state == State.PUZZLE && data.isAnswerOption)
            dispatcher?.Dispatch(DumboPayoffEvent.CHECK_ANSWER, new Core.PayoffEventData { view = this });
        else if (state == State.PAYOFF && Body is { } body) body.Velocity = avgVelo * ThrowFactor;
    }

    /// <summary>
    /// With blinkFreq 4 and blinkSpeed 0.3 the eyes close after 4 s and open after 4.3 s, when the
    /// count restarts. eyesState stops the closed sprite from being set again on every step.
    /// </summary>
    private void Blink(float now)
    {
        if (now > lastBlink + blinkFreq && eyesState == "open")
        {
            SetEyes("closedeyes");
            eyesState = "closed";
        }
        if (now - lastBlink > blinkSpeed + blinkFreq)
        {
            SetEyes("openeyes");
            eyesState = "open";
            lastBlink = now;
        }
    }

    private void SetEyes(string name)
    {
        if (sprite is not null && spriteCollectionData is not null) sprite.SetSprite(spriteCollectionData, name);
    }

    private void Rest()
    {
        if (particleObjectSystem is { EmissionEnabled: true } moving) moving.EmissionEnabled = false;
        if (animator is { Playing: true } a && a.DefaultClip is { } clip)
        {
            a.Play(clip);
            a.Stop();
        }
        emmitStart = 0f;
    }
}
