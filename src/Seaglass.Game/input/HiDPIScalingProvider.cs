namespace Seaglass.Game.Input;

/// <summary>Where the density registry takes the device scale from.</summary>
public enum HiDPIScalingProvider
{
    /// <summary>Rounded screen density factor.</summary>
    Default = 0,

    /// <summary>The sprite asset set in use ("1x", "2x", ...), through the registry's scaling table.</summary>
    SpriteToolkit = 1,
}
