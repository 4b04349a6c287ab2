namespace Seaglass.Game.Core;

/// <summary>One optional value; having none is the null reference to the holder.</summary>
public sealed class Option<T>
{
    public T value;

    public Option(T value) => this.value = value;

    public T Value => value;

    public static implicit operator Option<T>(T value) => new(value);

    public static implicit operator T(Option<T> option) => option.value;
}
