#if DEBUG
namespace Seaglass.Game.Core;

using Seaglass.Engine;

/// <summary>
/// Debug builds only: with SEAGLASS_FLOW_DEMO=1 in the environment the stand-in scenes press their own buttons
/// after a pause (Play on the title, the back key in the aquarium), so a scripted run shows the whole flow.
/// </summary>
public class FlowDemo : Behaviour
{
    public static bool IsOn => Environment.GetEnvironmentVariable("SEAGLASS_FLOW_DEMO") == "1";

    public float Seconds = 1.5f;
    public Action? Press;

    private float _elapsed;

    /// <summary>Adds a demo step to <paramref name="host"/> when the demo is on.</summary>
    public static void Attach(GameObject host, Action press)
    {
        if (!IsOn) return;
        host.AddComponent<FlowDemo>().Press = press;
    }

    protected override void Update()
    {
        _elapsed += Time.UnscaledDeltaTime;
        if (_elapsed < Seconds || Press is null) return;
        var press = Press;
        Press = null;
        press();
    }
}
#endif
