namespace Seaglass.Game.Core;

/// <summary>An unused check for a swirl gesture: the press and release do nothing.</summary>
public class SwirlCheck
{
    public float angleadd;

    public void Click()
    {
    }

    public void Release()
    {
    }
}
