using System.Numerics;

namespace Seaglass.Game.AquariumScene;

using Seaglass.Engine;
using Seaglass.Game.Effects;
using Seaglass.Game.Input;
using Seaglass.Game.Sound;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>
/// The water's answer to a tap on the aquarium background: a wave at the finger and, when the water splashes, a
/// "splash" whose pitch climbs and falls in nine steps along the surface. Needs a <see cref="Water2D"/> on its object.
/// It never joins the input managers' item lists; presses on the water itself go on to the background.
/// </summary>
public class TriggerInputWave : InputDetectable
{
    public Water2D? water;
    public InputDetectable? aquariumbg;
    public float startX = -4000f;
    public float distanceBetweenNotes = 400f;
    public List<string> notes = Enumerable.Range(0, 9).Select(i => "note" + i).ToList();

    private InputManager? _inputManager;

    public InputManager? inputManager => _inputManager;

    protected override void Start()
    {
        water = GetComponent<Water2D>();
        _inputManager = FindObjectOfType<InputManager>();
        aquariumbg = GameObject.Find(AquariumStage.BackgroundName)?.GetComponent<InputDetectable>();
        if (water is null) Log.Warning($"# TriggerInputWave on '{Name}': no Water2D on its object; taps make no waves");
    }

    // The water lies in front of the background: a press on it is passed on to the background, whose camera driver
    // makes the wave and pans with the finger, so a drag that starts on the water still scrolls the sea.
    protected override void OnInputDown()
    {
        base.OnInputDown();
        if (aquariumbg is not null && Alive(aquariumbg)) aquariumbg.dispatcher.Dispatch(InputEvent.DOWN, aquariumbg);
        else Wave();
    }

    protected override void OnInputRelease()
    {
        base.OnInputRelease();
        Log.Info("Water Release!!");
        if (aquariumbg is not null && Alive(aquariumbg)) aquariumbg.dispatcher.Dispatch(InputEvent.RELEASE, aquariumbg);
    }

    /// <summary>The pointer as a world point at the water's depth, keeping the water's z.</summary>
    public virtual Vector3 CalculateNewPosition()
    {
        var waterZ = water?.Transform.Position.Z ?? 0f;
        var camera = _inputManager?.inputCamera ?? Camera.Main;
        if (camera is null) return Vector3.Zero;
        var pointer = Input.MousePosition;
        var world = camera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, waterZ - camera.Transform.Position.Z));
        return world with { Z = waterZ };
    }

    public virtual void Wave()
    {
        if (water is null) return;
        var p = CalculateNewPosition();
        if (water.SimulateCollision(p)) PlayNote(p);
    }

    /// <summary>Left of <see cref="startX"/> stays silent; then each span of nine notes rises, the next one falls.</summary>
    public void PlayNote(Vector3 position)
    {
        var d = position.X - startX;
        if (d <= 0f) return;
        var n = notes.Count;
        var span = n * distanceBetweenNotes;
        var k = (int)((span - d % span) / distanceBetweenNotes);
        var spanIndex = (int)MathF.Floor(d / span);
        var index = spanIndex % 2 == 1 ? k : n - 1 - k;
        var pitch = 1f + (float)index / (n - 1) * 0.4f;
        Log.Info("# TriggerInputWave pitch " + pitch.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture));
        PlaySound("splash", pitch);
    }

    public void PlaySound(string id, float pitch) =>
        new SoundEventData(id, null, 0.3f, SoundEventData.DefaultChannel) { pitch = pitch }.Play();
}
