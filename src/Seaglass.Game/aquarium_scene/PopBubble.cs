namespace Seaglass.Game.AquariumScene;

using Seaglass.Engine;
using Seaglass.Game.Input;

/// <summary>A tappable bubble: the first press swells it quickly and destroys it 0.25 s later; later presses are ignored.</summary>
public class PopBubble : InputDetectable
{
    public const float PopSeconds = 0.25f;

    public bool bClicked;

    // Replaces the item's registration with the input managers.
    protected override void Start()
    {
    }

    protected override void OnInputDown()
    {
        if (bClicked) return;
        bClicked = true;
        base.OnInputDown();
        Destroy(GameObject, PopSeconds);
    }

    protected override void FixedUpdate()
    {
        if (bClicked) Transform.LocalScale *= 1.1f;
    }
}
