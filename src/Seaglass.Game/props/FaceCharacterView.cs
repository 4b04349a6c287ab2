/*
 * Switches between three faces by enabling one renderer and disabling the other two, starting from
 * the smile that FindParts sets.
 */
namespace Seaglass.Game.Props;

using Seaglass.Engine;

/// <summary>A character with a happy, a laughing and a smiling face, smiling from its first frame.</summary>
public abstract class FaceCharacterView : CharacterView
{
    /// <summary>
    /// Filled by FindParts during Start; a part that is not found stays null and Show skips it.
    /// </summary>
    public Transform? happyTransform;
    public Transform? laughTransform;
    public Transform? smileTransform;

    protected override void FindParts()
    {
        happyTransform = Part("face/happy");
        laughTransform = Part("face/laugh");
        smileTransform = Part("face/smile");
        Smile();
    }

    [Callable]
    public void Smile() => Faces(false, false, true);

    [Callable]
    public void Happy() => Faces(true, false, false);

    [Callable]
    public void Laugh() => Faces(false, true, false);

    /// <summary>
    /// Sets every face on each call, so the result does not depend on which one showed before.
    /// </summary>
    private void Faces(bool happy, bool laugh, bool smile)
    {
        Show(happyTransform, happy);
        Show(laughTransform, laugh);
        Show(smileTransform, smile);
    }
}
