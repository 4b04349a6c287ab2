using System.Numerics;

namespace Seaglass.Game.Title;

using Seaglass.Engine;
using Seaglass.Game.Input;

/// <summary>
/// The title's sizes by screen: on a compact (hand-held) screen the play button grows for small fingers and the logo
/// gives it room; on a dense screen the grown-ups button grows a little too. By the screen's shape: the logo and the
/// sun shrink on 4:3, and the free room of each shape gets the creature that fits it (a shell on 4:3, a crab on the
/// common wide screens, a gull in the big sky of the widest).
/// </summary>
public static class TitleScreenFit
{
    public static readonly Vector3 CompactPlay = new(1.2f, 1.2f, 1f);
    public static readonly Vector3 CompactLogo = new(0.9f, 0.9f, 1f);
    public static readonly Vector3 DenseParents = new(1.15f, 1.15f, 1f);

    public const string ShellName = "title.shell";
    public const string CrabName = "title.crab";
    public const string GullName = "title.gull";
    public const float NarrowLogo = 0.9f;
    public static readonly Vector3 NarrowSun = new(0.85f, 0.85f, 1f);

    // The crab sits on the sand between the fish (kept at the left edge) and the play button; the gap narrows with the screen.
    public static readonly Vector3 CrabAt = new(-260f, -312f, 3f);
    public static readonly Vector3 CrabAt16By9 = new(-300f, -312f, 3f);
    public static readonly Vector3 CrabAt3By2 = new(-225f, -312f, 3f);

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

    /// <summary>Adds the shape-dependent creatures and the 4:3 sizes of the logo and the sun.</summary>
    public static void FitShape(Transform title, GameObject logo, GameObject sun)
    {
        logo.AddComponent<AspectRatioScale>().ModifyForIPad = NarrowLogo;
        sun.AddComponent<ScaleByAspectRatio>().overrides.Add(new ScaleByAspectRatio.Override
        {
            aspectRatio = ScaleByAspectRatio.AspectRatio.Ratio4by3,
            scaleOverrides = new ScaleByAspectRatio.OverrideVector { x = true, y = true },
            scale = NarrowSun,
            positionOverrides = new ScaleByAspectRatio.OverrideVector(),
            localPosition = true,
        });

        TitleStage.Sprite("shell", title, new Vector3(-190f, -320f, 3f), 0.5f, 5, ShellName).GameObject.AddComponent<ActiveOniPad>();

        var crab = TitleStage.Sprite("crab", title, CrabAt, 0.45f, 5, CrabName).GameObject;
        var place = crab.AddComponent<AspectPosition>();
        (place.wide16to9LocalPos, place.wide3to2LocalPos) = (CrabAt16By9, CrabAt3By2);
        crab.AddComponent<ActiveOniPhone>();

        TitleStage.Sprite("gull", title, new Vector3(-540f, 210f, 7f), 0.75f, 1, GullName).GameObject.AddComponent<ActiveOniPhoneX>();
    }
}
