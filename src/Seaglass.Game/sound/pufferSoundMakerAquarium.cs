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

    private void OnTrigger(UserTriggerEvent e)
    {
        var id = e.Tag switch
        {
            "deflate" => DeflateSound,
            "inflate" => InflateSound,
            _ => null,
        };
        if (id is null) return;
        Log.Info(id == InflateSound ? "Puffer Inflate" : "Puffer Deflate");
        GameScene.MAIN.contextDispatcher?.Dispatch(SoundEvent.PLAY, new SoundEventData(id, () => { }));
    }
}
