namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>Fills the canvas image on its object with the screen-density variant of a sprite, each time the object is enabled.</summary>
public sealed class HiDPIImage : Behaviour
{
    public HiDPISprite? sprite;

    protected override void OnEnable() => Apply();

    // Fields are set after AddComponent has enabled the component.
    protected override void Start() => Apply();

    private void Apply()
    {
        if (sprite?.innerSprite is not { Collection: { } collection } resolved) return;
        GetComponent<Image>()?.SetSprite(collection.Path, resolved.Name);
    }
}
