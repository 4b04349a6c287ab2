namespace Seaglass.Game.Tests.Props;

using Seaglass.Game.Sound;

/// <summary>Stands in for the sound system's end of a clip: runs a recorded request's callbacks.</summary>
internal static class Requests
{
    public static SoundEventData Last(PropRig rig, string id) => rig.Requests.Last(r => r.SoundID == id);

    public static void Finish(PropRig rig, string id)
    {
        var request = Last(rig, id);
        request.Callback?.Invoke();
        request.StatefullCallback?.Invoke(request.UserData);
    }
}
