/*
 * Starts the real game without a window and lets tests play it by tapping, pressing back and
 * letting time pass. The constructor runs start-up until the title scene has settled, adds the
 * camera, input manager and anchors, and subscribes to the dispatchers last. Input is scripted a
 * frame at a time, and whatever the game sends in response lands in Log in the order of dispatch.
 * The rig owns the engine, so each test must dispose it.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Trays;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Sound;
using Seaglass.Game.Tests.Sound;

/// <summary>
/// A started game over the shipped content, with a menu-camera rig (camera, input manager, corner anchors) and a log
/// of what went out on the main and cross-context dispatchers.
/// </summary>
internal sealed class TrayRig : IDisposable
{
    public TrayRig(int width = 1280, int height = 720)
    {
        Engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = Fixtures.ShippedContent.Root, ScreenWidth = width, ScreenHeight = height });
        // Set once the engine exists but before the game starts, so speech asked for during
        // start-up already goes to the fake.
        VoiceOverClips.Current.Renderer = new FakeVoice();
        Fixtures.Game.StartMain(Engine);
        // The start-up flow ends on the title scene; the rig's objects go into that one so no later load takes them.
        for (var i = 0; i < 900 && (SceneFlow.LoadedSceneName != GameScene.STARTSCREEN.id || SceneFlow.InProgress || Engine.Scenes.IsLoading); i++)
            Engine.RunFrame();
        var cameraObject = new GameObject("menu.mainCamera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -1000f);
        Camera = cameraObject.AddComponent<Camera>();
        Camera.Orthographic = true;
        // This is half the view height, so 768 world units fill the screen from top to bottom. At
        // 1280 by 720 the width is 768 * 16 / 9, about 1365.
        Camera.OrthographicSize = 384f;
        Manager = new GameObject("menu.mainCamera.inputManager").AddComponent<InputManager>();
        Manager.inputCamera = Camera;
        // The anchors are computed from the camera's view, so its position and size must be final
        // by now. Viewport (1, 1) is the top right corner and (0, 1) the top left.
        Anchor("anchorTR", new Vector3(1f, 1f, 0f));
        Anchor("anchorTL", new Vector3(0f, 1f, 0f));
        // The dispatchers are there once the game has started. Subscribing this late keeps
        // start-up events out of Log.
        var main = GameScene.MAIN.contextDispatcher!;
        main.AddListener(SoundEvent.PLAY, e => Log.Add("play " + ((SoundEventData)e.data!).SoundID));
        main.AddListener(SoundLoopEvent.KILL, e => Log.Add("kill " + ((SoundLoopData)e.data!).soundID));
        main.AddListener(SoundLoopEvent.PLAY, e => Log.Add("loop " + ((SoundLoopData)e.data!).soundID));
        main.AddListener(SoundEvent.STOP_VOICE_OVERS, () => Log.Add("stop voice-overs"));
        main.AddListener(MainEvent.RELOAD_START_SCREEN, () => Log.Add("RELOAD_START_SCREEN"));
        var cross = GameScene.crossContextDispatcher!;
        cross.AddListener(MainEvent.SHOW_PUZZLE, e => Log.Add("SHOW_PUZZLE " + e.data));
        cross.AddListener(MainEvent.SHOW_GAME_MENU, () => Log.Add("SHOW_GAME_MENU"));
    }

    public Engine Engine { get; }

    public Camera Camera { get; }

    public InputManager Manager { get; }

    /// <summary>
    /// Both dispatchers write to this one list, so a test can compare the order of sounds and
    /// screen changes.
    /// </summary>
    public List<string> Log { get; } = new();

    /// <summary>Presses and releases at an object's screen position over two frames.</summary>
    public void Tap(GameObject target)
    {
        // The position is read once, so the release lands where the press did even if the target
        // moves in between. The target must be within the camera's view.
        var s = Camera.WorldToScreenPoint(target.Transform.Position);
        var at = new Vector2(s.X, s.Y);
        Engine.Input.Scripted.NextFrame().MouseDown(at);
        Engine.RunFrame();
        Engine.Input.Scripted.NextFrame().MouseUp(at);
        Engine.RunFrame();
    }

    /// <summary>
    /// Press and release go into separate frames, so the game sees the key held for one frame.
    /// </summary>
    public void PressBack()
    {
        Engine.Input.Scripted.NextFrame().KeyDown(KeyCode.Escape);
        Engine.RunFrame();
        Engine.Input.Scripted.NextFrame().KeyUp(KeyCode.Escape);
        Engine.RunFrame();
    }

    public void RunSeconds(double seconds) => Engine.RunSeconds(seconds);

    public void Dispose() => Engine.Dispose();

    private void Anchor(string name, Vector3 viewport)
    {
        var anchor = new GameObject(name);
        anchor.Transform.SetParent(Camera.Transform, false);
        var p = Camera.ViewportToWorldPoint(viewport);
        // Setting the world position after parenting overrides the local placement, and the anchor
        // still moves with the camera later. Depth is set to 0 instead of being taken from the
        // camera.
        anchor.Transform.Position = new Vector3(p.X, p.Y, 0f);
    }
}
