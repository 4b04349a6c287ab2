using System.Collections;
using System.Numerics;

namespace Seaglass.Game.Core;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Puzzle;
using EngineScene = Seaglass.Engine.Scene;

// The board listener, the pulse of the board's way back to the aquarium, and the engine moments.
public sealed partial class AquariumSpaw
{
    public const string AquaButtonName = "aquaButton";
    public const string OverrideSpriteColor = "_OverrideSpriteColor";

    private const float FlashDelaySeconds = 10f;

    /// <summary>Marks the finished puzzle's reward and starts pulsing the board's button back to the aquarium.</summary>
    public void OnPuzzleComplete(IEvent? evt)
    {
        if (evt is not null)
        {
            if (evt.data is GameBoardEventData data)
            {
                Log.Info(data.puzzleId ?? "");
                SetShouldSpawn(data.puzzleId);
                StoreReward(data.puzzleId);
            }
            else
            {
                Log.Warning("# PUZZLE_COMPLETE arrived without its board event data; no reward marked");
            }
        }
        var button = GameObject.Find(AquaButtonName)?.GetComponent<SpriteRenderer>();
        if (button is not null) StartRoutine(FlashButton(button));
    }

    /// <summary>
    /// Writes the earned reward at once while saving is on, so a game killed before it quits keeps it; only the
    /// reward's own key, so an aquarium not built this run is never overwritten.
    /// </summary>
    private void StoreReward(string? puzzleId)
    {
        if (!SaveZelvo || puzzleId is null || !PrefKeys.Rewards.Contains(puzzleId)) return;
        Prefs.SetInt(puzzleId, 1);
        Prefs.Save();
    }

    public IEnumerator FlashButton(SpriteRenderer sprite)
    {
        yield return new WaitForSeconds(FlashDelaySeconds);
        StartRoutine(Flash(sprite, 1f, 1f, 0f));
    }

    /// <summary>One half of the pulse; it starts the other half while the board scene stays current and the sprite lives.</summary>
    public IEnumerator Flash(SpriteRenderer sprite, float fadeDuration, float firstValue, float finalValue)
    {
        if (!Alive(sprite)) yield break;
        var scale = sprite.Transform.ScaleTo(new Vector3(1f + 0.25f * firstValue), fadeDuration * 0.25f);
        // Game time rather than time since the scene loaded: a load mid-pulse must not stretch the half-cycle.
        var start = Time.TimeSinceStart;
        while (Time.TimeSinceStart - start < fadeDuration && Alive(sprite))
        {
            var t = MathUtil.Clamp01((Time.TimeSinceStart - start) / fadeDuration);
            var weight = t * t * (3f - 2f * t);
            sprite.Material.SetFloat(OverrideSpriteColor, firstValue + (finalValue - firstValue) * weight);
            yield return new WaitForEndOfFrame();
        }
        scale.Kill();
        if (!Alive(sprite)) yield break;
        Tweening.Kill(sprite.Transform);
        if (SceneManager.GetActiveScene().Name == GameScene.BOARD.id)
            StartRoutine(Flash(sprite, fadeDuration, finalValue, firstValue));
    }

    protected override void OnEnable()
    {
        SceneManager.SceneLoaded += OnSceneLoaded;
        // First asked for on a board that is already loaded (a start straight into the board): listen there too.
        GameScene.BOARD.contextDispatcher?.AddListener(GameBoardEvent.PUZZLE_COMPLETE, OnPuzzleComplete);
    }

    protected override void OnDisable()
    {
        SceneManager.SceneLoaded -= OnSceneLoaded;
        GameScene.BOARD.contextDispatcher?.RemoveListener(GameBoardEvent.PUZZLE_COMPLETE, OnPuzzleComplete);
    }

    protected override void OnApplicationQuit()
    {
        SaveDataIntoPrefs();
        IsShuttingDown = true;
    }

    private void OnSceneLoaded(EngineScene scene, LoadSceneMode mode)
    {
        CollectInputManagers();
        GameScene.BOARD.contextDispatcher?.AddListener(GameBoardEvent.PUZZLE_COMPLETE, OnPuzzleComplete);
    }
}
