#if DEBUG
namespace Seaglass.Game.Title;

using Seaglass.Engine;

/// <summary>
/// Debug builds only: SEAGLASS_TITLE_DEMO=keypad presents the year keypad, =riddle the swipe riddle, =parents opens
/// the parents' corner and =parents:&lt;page&gt; opens it at that page ("privacy" shows the privacy policy) a moment
/// after the title starts, so a screenshot run shows them.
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
        if (Mode == "riddle")
        {
            controller.PresentParentsRiddle();
            return;
        }
        controller.ParentsViewWillAppear();
        controller.ParentsRiddleDidSolveRiddle(true);
        var page = Mode.StartsWith("parents:", StringComparison.Ordinal) ? Mode["parents:".Length..] : "";
        if (page.Length == 0 || controller.parentsMenu is not { } corner) return;
        ParentsCornerBuilder.SelectTab(corner, page == "privacy" ? "feedback" : page);
        if (page == "privacy") corner.GetComponentInChildren<FeedbackViewController>()?.ShowPrivacyPolicy();
    }
}
#endif
