namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>A dolphin figure without behaviour; its textures are scene data that nothing reads.</summary>
public class DolphinView : EventView
{
    public List<Texture> textures = new();

    public void init()
    {
    }
}
