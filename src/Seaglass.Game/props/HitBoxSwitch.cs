namespace Seaglass.Game.Props;

using Seaglass.Engine;
using Seaglass.Game.Input;

/// <summary>Switches which hit-boxes of an explorer picture take input; a missing collider or input item is skipped.</summary>
public static class HitBoxSwitch
{
    /// <summary>Silences every input item on the active objects of the hierarchy, then lets the object itself take input.</summary>
    public static void BackToBody(GameObject owner)
    {
        foreach (var item in owner.GetComponentsInChildren<InputDetectable>()) item.Enabled = false;
        Set(owner, true);
    }

    /// <summary>Enables or disables the object's own collider and input item.</summary>
    public static void Set(GameObject? target, bool on)
    {
        if (!EngineObject.Alive(target)) return;
        if (target!.GetComponent<Collider>() is { } collider) collider.Enabled = on;
        if (target.GetComponent<InputDetectable>() is { } item) item.Enabled = on;
    }

    /// <summary>Plays a clip of the object's legacy clip animation picked uniformly at random; none without clips.</summary>
    public static void PlayRandomClip(GameObject owner)
    {
        if (owner.GetComponent<Animation>() is not { } clips) return;
        var names = clips.Select(s => s.Name).ToList();
        if (names.Count == 0) return;
        clips.Play(names[Rng.Range(0, names.Count)]);
    }
}
