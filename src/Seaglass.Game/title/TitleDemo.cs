#if DEBUG
namespace Seaglass.Game.Title;

using Seaglass.Engine;

/// <summary>
/// Debug builds only: SEAGLASS_TITLE_DEMO=keypad presents the year keypad and =parents opens the parents' corner
/// a moment after the title starts, so a screenshot run shows them.
/// </summary>
public sealed class TitleDemo : Behaviour
{
    public const float Seconds = 1f;

    public IntroUIController? Controller;
    public string Mode = "";

    private float _elapsed;

    public static void Attach(GameObject host, IntroUIController controller)
    {
        var mode = Environment.GetEnvironmentVariable("SEAGLASS_TITLE_DEMO");
        if (string.IsNullOrEmpty(mode)) return;
        var demo = host.AddComponent<TitleDemo>();
        demo.Controller = controller;
        demo.Mode = mode;
    }

    protected override void Update()
    {
        _elapsed += Time.UnscaledDeltaTime;
        if (_elapsed < Seconds || Controller is null) return;
        var controller = Controller;
        Controller = null;
        if (Mode == "keypad")
        {
            controller.PresentParentsView();
            return;
        }
        controller.ParentsViewWillAppear();
        controller.ParentsRiddleDidSolveRiddle(true);
    }
}
#endif
