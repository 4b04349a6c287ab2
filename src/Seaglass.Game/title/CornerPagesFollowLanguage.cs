namespace Seaglass.Game.Title;

using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>Rebuilds the parents' corner pages below it in the new language when the game language changes while they are shown.</summary>
public sealed class CornerPagesFollowLanguage : Behaviour
{
    protected override void Awake() => Notification.React(Const.LocalizationChangedNotification, Reload);

    protected override void OnDestroy() => Notification.Ignore(Const.LocalizationChangedNotification, Reload);

    private void Reload()
    {
        foreach (var page in GetComponentsInChildren<LocalizedParentsCornerContent>()) page.Reload();
    }
}
