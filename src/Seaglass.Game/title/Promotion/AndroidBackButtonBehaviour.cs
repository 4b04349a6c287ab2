namespace Seaglass.Game.Title.Promotion;

using Seaglass.Engine;

/// <summary>The promotion kit's back-key reader: runs <see cref="OnReturn"/> in a frame in which the back key (Escape) went down.</summary>
public sealed class AndroidBackButtonBehaviour : Behaviour
{
    public Action OnReturn = () => { };

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) OnReturn();
    }
}
