/*
 * Gives payoff tests an engine without the board around it. The constructor installs two
 * dispatchers as the board and main scenes' own and listens on them, so that sounds, speeds and
 * popups sent by a payoff collect in lists. Tests then create a payoff, directly or through Reef,
 * and move time with RunFor. Disposing the rig disposes its engine.
 */
namespace Seaglass.Game.Tests.ReefPayoff;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Payoffs;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Sound;

/// <summary>A headless engine with recording board and main dispatchers, a main camera centred on the origin and the payoffs' templates.</summary>
internal sealed class ReefRig : IDisposable
{
    /// <summary>
    /// Half the view height in world units; with Aspect, half the width is 500 * 1.5 = 750, from
    /// which tests derive slot and grid positions.
    /// </summary>
    public const float HalfHeight = 500f;
    public const float Aspect = 1.5f;

    public ReefRig()
    {
        Engine = Engine.CreateHeadless();
        GameScene.BOARD.contextDispatcher = Board;
        GameScene.MAIN.contextDispatcher = Main;
        Main.AddListener(SoundEvent.PLAY, e => Sounds.Add(((SoundEventData)e.data!).SoundID!));
        Board.AddListener(BoatPayoffEvent.VELOCITY_CHANGED, e => Speeds.Add(((PayoffEventData)e.data!).velocityValue.X));
        Board.AddListener(GameBoardEvent.ADD_SCOREBOARD_POPUP, e => Popups.Add((PayoffEventData)e.data!));
        var go = new GameObject("board.mainCamera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0f, 0f, -1000f);
        Camera = go.AddComponent<Camera>();
        Camera.Orthographic = true;
        Camera.FarClipPlane = 5000f;
        Camera.Aspect = Aspect;
        // The result is discarded, so the read matters for what the getter does; the size is
        // assigned after it so that HalfHeight is the last value written here.
        _ = GameBoardCamera.main;
        Camera.OrthographicSize = HalfHeight;
        ReefTemplates.Register(Engine);
        SmallPayoffTemplates.Register(Engine);
    }

    public Engine Engine { get; }

    public Camera Camera { get; }

    public EventDispatcher Board { get; } = new();

    public EventDispatcher Main { get; } = new();

    public List<string> Sounds { get; } = new();

    public List<float> Speeds { get; } = new();

    public List<PayoffEventData> Popups { get; } = new();

    /// <summary>
    /// The long default keeps the end of play out of tests that are not about it. It is set before
    /// the two frames run, which bring out the first sub-wave.
    /// </summary>
    public PayoffReefView Reef(float playTime = 1000f)
    {
        var reef = new GameObject("reef").AddComponent<PayoffReefView>();
        reef.playTime = playTime;
        Engine.RunFrames(2);
        return reef;
    }

    /// <summary>Sharks still in play (not fleeing).</summary>
    public static List<SharkView> Coming() =>
        EngineObject.FindObjectsOfType<SharkView>().Where(s => !s.isMovingBack).ToList();

    public static void Tap(SharkView shark) => shark.GetComponent<InputDetectable>()!.SimulateClick();

    /// <summary>
    /// Coming returns a finished list, so sharks that appear in answer to a tap are left for the
    /// next call.
    /// </summary>
    public void TapAll()
    {
        foreach (var shark in Coming()) Tap(shark);
        Engine.RunFrame();
    }

    public void RunFor(double seconds) => Engine.RunSeconds(seconds);

    public void Dispose() => Engine.Dispose();
}
