namespace Seaglass.Game.Core;

/// <summary>A general-purpose event record of four texts and four numbers.</summary>
public class GenericEventData
{
    public string? text1;
    public string? text2;
    public string? text3;
    public string? text4;
    public float number1;
    public float number2;
    public float number3;
    public float number4;
}
