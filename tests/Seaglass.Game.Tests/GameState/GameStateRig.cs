using System.Numerics;

namespace Seaglass.Game.Tests.GameState;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Tests.Core;

/// <summary>A headless engine with an aquarium scene ("menu", holding "aquarium.camera"), a board scene holding "aquaButton", and an empty title scene.</summary>
internal sealed class GameStateRig : IDisposable
{
    public static readonly Vector3 CameraStart = new(100f, 200f, -10f);

    public GameStateRig(int width = 1280, int height = 720)
    {
        Engine = Engine.CreateHeadless(new EngineOptions
        {
            ScreenWidth = width, ScreenHeight = height, LogLevel = LogLevel.Info, LogWriter = TextWriter.Null,
        });
        Engine.Scenes.Register(new CoreTestScene("menu", 1, () =>
            new GameObject(AquariumSpaw.AquariumCameraName).Transform.Position = CameraStart));
        Engine.Scenes.Register(new CoreTestScene("board", 2, () =>
        {
            Button = new GameObject(AquariumSpaw.AquaButtonName).AddComponent<SpriteRenderer>();
            Board = new EventDispatcher();
            GameScene.BOARD.contextDispatcher = Board;
        }));
        Engine.Scenes.Register(new CoreTestScene("intro", 9, () => new GameObject("title")));
    }

    public Engine Engine { get; }

    public SpriteRenderer? Button { get; private set; }

    /// <summary>The dispatcher the last board load recorded as the board context's.</summary>
    public EventDispatcher? Board { get; private set; }

    public static void Switches(string saveZelvo = "True", string voiceOver = "True")
    {
        Prefs.SetString("SaveZelvo", saveZelvo);
        Prefs.SetString("PlayerVoiceOver", voiceOver);
    }

    public void Load(string scene, LoadSceneMode mode = LoadSceneMode.Single)
    {
        SceneManager.LoadScene(scene, mode);
        Engine.RunFrame();
    }

    /// <summary>Loads the aquarium and answers the state object, whose records are then built.</summary>
    public AquariumSpaw EnterAquarium()
    {
        Load("menu");
        var state = AquariumSpaw.instance!;
        state.Init();
        return state;
    }

    public void RunSeconds(float seconds) => Engine.RunSeconds(seconds);

    public bool Logged(string fragment) => Engine.Logger.Contains(fragment);

    public void Dispose() => Engine.Dispose();
}
