using System.Numerics;

namespace Seaglass.Game.Title;

using Seaglass.Engine;
using Seaglass.Game.Input;

/// <summary>
/// The title's sizes by screen: on a compact (hand-held) screen the play button grows for small fingers and the logo
/// gives it room; on a dense screen the grown-ups button grows a little too.
/// </summary>
public static class TitleScreenFit
{
    public static readonly Vector3 CompactPlay = new(1.2f, 1.2f, 1f);
    public static readonly Vector3 CompactLogo = new(0.9f, 0.9f, 1f);
    public static readonly Vector3 DenseParents = new(1.15f, 1.15f, 1f);

    public static void Attach(GameObject logo, GameObject play, GameObject parents)
    {
        play.AddComponent<ScaleByScreenClass>().overrides =
            [new ScaleByScreenClass.Item { screenClass = ScreenClass.Compact, scale = CompactPlay }];
        logo.AddComponent<ScaleByScreen>().overrides =
        [
            new ScaleByScreen.Item { screenClass = ScreenClass.Regular, screenScale = 0f, scale = Vector3.One },
            new ScaleByScreen.Item { screenClass = ScreenClass.Compact, screenScale = 0f, scale = CompactLogo },
        ];
        parents.AddComponent<ScaleByScreenScale>().overrides =
        [
            new ScaleByScreenScale.Item { screenScale = 0f, scale = Vector3.One },
            new ScaleByScreenScale.Item { screenScale = 2f, scale = DenseParents },
        ];
    }
}
