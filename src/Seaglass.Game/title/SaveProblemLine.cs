namespace Seaglass.Game.Title;

using Seaglass.Engine;

/// <summary>Shows its line on the parents' settings page while the game's progress cannot be saved; the store keeps retrying.</summary>
public sealed class SaveProblemLine : Behaviour
{
    public const string TextKey = "settings.savefailed";

    /// <summary>The room the line has across the settings page.</summary>
    public const float Width = 1080f;

    public static readonly Color Warning = new(0.75f, 0.2f, 0.12f);

    public GameObject? line;

    protected override void OnEnable() => Show();

    protected override void Update() => Show();

    private void Show()
    {
        var failing = Engine.Current.Prefs.SaveFailing;
        if (line is not null && line.ActiveSelf != failing) line.SetActive(failing);
    }
}
