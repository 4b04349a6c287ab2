/*
 * Turns the boat's events on the main dispatcher into puffs of smoke or bubbles. AddBoatListeners
 * and RemoveBoatListeners are a pair guarded by _listening, and must name the same events and
 * handlers. The click handlers differ only in the height they pass to OnBoatClickOriginal, which
 * builds the puff.
 */
using System.Numerics;

namespace Seaglass.Game.AquariumScene;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Payoffs;

// Smoke and bubble puffs above the aquarium boat, from the boat's events on the main dispatcher.
public partial class aquariumController
{
    private bool _listening;

    private void AddBoatListeners()
    {
        // Without a dispatcher the flag stays false, so a later call can still register; a second
        // call while listening adds nothing.
        if (GameScene.MAIN.contextDispatcher is not { } main || _listening) return;
        main.AddListener(BoatPayoffEvent.CLICK, OnBoatClicked);
        main.AddListener(BoatPayoffEvent.SMOKEOVERWATER, OnBoatClicked);
        main.AddListener(BoatPayoffEvent.SMOKEUNDERWATER, OnBoatClickedUNDER);
        main.AddListener(BoatPayoffEvent.UP, OnBoatUp);
        _listening = true;
    }

    private void RemoveBoatListeners()
    {
        if (!_listening) return;
        // Cleared before the dispatcher is checked, so listeners can be added afresh even if the
        // old dispatcher has gone.
        _listening = false;
        if (GameScene.MAIN.contextDispatcher is not { } main) return;
        main.RemoveListener(BoatPayoffEvent.CLICK, OnBoatClicked);
        main.RemoveListener(BoatPayoffEvent.SMOKEOVERWATER, OnBoatClicked);
        main.RemoveListener(BoatPayoffEvent.SMOKEUNDERWATER, OnBoatClickedUNDER);
        main.RemoveListener(BoatPayoffEvent.UP, OnBoatUp);
    }

    public void OnBoatClicked(IEvent evt) => OnBoatClickOriginal(evt, TopBound);

    public void OnBoatClickedUNDER(IEvent evt) => OnBoatClickOriginal(evt, UnderwaterTopBound);

    public void OnBoatUp(IEvent evt)
    {
    }

    /// <summary>A puff from the event's template at its point, half of them shifted along the boat's heading; gone above <paramref name="killHeight"/>.</summary>
    public GameObject? OnBoatClickOriginal(IEvent evt, float killHeight)
    {
        // An event without a template or a living transform makes no puff and is not logged.
        if (evt.data is not PayoffEventData { prefab: Template template, transform: { } from } || !Alive(from)) return null;
        if (Instantiate(template) is not { } puff) return null;
        var s = Rng.Range(0.2f, 0.4f);
        puff.Transform.LocalScale = new Vector3(s, s, s);
        // Gives 0 or 1. With 1 and a heading of -1 the puff starts 120 to the left of the point,
        // and in either case 250 above it.
        var n = Rng.Range(0, 2);
        var heading = from.GetComponent<Boat>()?.dirRight ?? 1f;
        puff.Transform.Position = from.Position + new Vector3(0f, 0f, 1f) + new Vector3(0f, 250f, 0f) + new Vector3(120f * n * heading, 0f, 0f);
        if (puff.GetComponent<SmokeView>() is { } view) view.destroyAtY = killHeight;
        puff.Transform.SetParent(Transform, true);
        puff.Layer = AquariumLayer;
        return puff;
    }
}
