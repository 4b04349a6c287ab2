namespace Seaglass.Game.Core;

/// <summary>Start-up and scene-load events of the main context.</summary>
public enum CoreEvent
{
    INIT_PROPERTIES = 0,
    ADD_CORE_CAMERAS = 1,
    ADD_FPS = 2,
    PAUSE_GAME = 3,
    UNPAUSE_GAME = 4,
    SCENE_LOADED = 5,
}
