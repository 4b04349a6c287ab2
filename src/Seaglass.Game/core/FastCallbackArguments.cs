namespace Seaglass.Game.Core;

/// <summary>An empty holder of callback arguments; nothing uses it.</summary>
public class FastCallbackArguments
{
}
