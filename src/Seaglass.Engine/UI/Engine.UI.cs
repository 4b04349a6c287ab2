namespace Seaglass.Engine;

public sealed partial class Engine
{
    /// <summary>Canvases, pointer hit-testing and the canvas draw list of this engine.</summary>
    public UISystem UI => Module<UISystem>();
}
