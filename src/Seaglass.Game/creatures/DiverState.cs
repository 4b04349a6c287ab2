namespace Seaglass.Game.Creatures;

/// <summary>One state of a <see cref="Diver"/>; the plain state only remembers its diver and does nothing each frame.</summary>
public class DiverState
{
    public Diver? diver;

    public virtual void Init(Diver owner) => diver = owner;

    /// <summary>The state's share of the diver's frame.</summary>
    public virtual void Update()
    {
    }
}
