namespace Seaglass.Framework;

/// <summary>The mediator classes created for each registering view of one class: <c>Bind&lt;SoundView&gt;().To&lt;SoundMediator&gt;()</c>.</summary>
public sealed class MediationBinding
{
    private readonly List<Type> _mediators = [];

    internal MediationBinding(Type viewType) => ViewType = viewType;

    public Type ViewType { get; }

    public IReadOnlyList<Type> Mediators => _mediators;

    public MediationBinding To<T>() where T : Mediator, new()
    {
        if (!_mediators.Contains(typeof(T))) _mediators.Add(typeof(T));
        return this;
    }
}
