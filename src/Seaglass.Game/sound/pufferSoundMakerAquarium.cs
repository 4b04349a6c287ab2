namespace Seaglass.Game.Sound;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;

/// <summary>Plays the puffer fish's inflate and deflate sounds on its bone animation's "inflate" and "deflate" triggers.</summary>
public class pufferSoundMakerAquarium : View
{
    public const string InflateSound = "pufferinflate";
    public const string DeflateSound = "pufferdeflate";

    public BoneAnimation? anim;

    protected override void Awake()
    {
        anim = GetComponent<BoneAnimation>();
        base.Awake();
    }

    protected override void OnEnable() => anim?.AddUserTrigger(OnTrigger);

    protected override void OnDisable() => anim?.RemoveUserTrigger(OnTrigger);

    /// <summary>The sound of a puffer's trigger tag, or null for any other tag.</summary>
    public static string? SoundOf(string? tag) => tag switch
    {
        "deflate" => DeflateSound,
        "inflate" => InflateSound,
        _ => null,
    };

    private void OnTrigger(UserTriggerEvent e)
    {
        if (SoundOf(e.Tag) is not { } id) return;
        Log.Info(id == InflateSound ? "Puffer Inflate" : "Puffer Deflate");
        SoundEventData.Play(id, () => { });
    }
}
