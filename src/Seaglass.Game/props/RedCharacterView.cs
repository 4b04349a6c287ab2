/*
 * Shows the character in one of three poses by switching four child parts, which FindParts looks
 * up and Set shows or hides.
 */
namespace Seaglass.Game.Props;

using Seaglass.Engine;

/// <summary>The red cheering character ("ui/fx/redguy"): happy or smiling on its body, or spinning without it.</summary>
public class RedCharacterView : CharacterView
{
    public Transform? happyTransform;
    public Transform? smileTransform;
    public Transform? spinTransform;
    public Transform? bodyTransform;

    protected override void FindParts()
    {
        happyTransform = Part("face/happy");
        smileTransform = Part("face/smile");
        spinTransform = Part("spin");
        bodyTransform = Part("body");
    }

    [Callable]
    public void Happy() => Set(happy: true, spin: false, smile: false, body: true);

    [Callable]
    public void Spin() => Set(happy: false, spin: true, smile: false, body: false);

    [Callable]
    public void Smile() => Set(happy: false, spin: false, smile: true, body: true);

    /// <summary>
    /// Sets all four parts on each call, so nothing from the previous pose stays visible: Spin
    /// after Happy hides the face and the body and leaves only the spin part showing.
    /// </summary>
    private void Set(bool happy, bool spin, bool smile, bool body)
    {
        Show(happyTransform, happy);
        Show(spinTransform, spin);
        Show(smileTransform, smile);
        Show(bodyTransform, body);
    }
}
