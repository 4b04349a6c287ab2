namespace Seaglass.Game.Payoffs;

using Seaglass.Engine;

/// <summary>One character of a colour-pattern round: whether it belongs in the gap and whether it is one of the three answers.</summary>
public class PayoffDumboAnswerVO
{
    public GameObject? gameObject;
    public bool isCorrect;
    public PayoffDumboColorVO? color;
    public bool isAnswerOption;

    public PayoffDumboAnswerVO(GameObject? gameObject)
    {
        this.gameObject = gameObject;
        isCorrect = false;
        isAnswerOption = false;
    }
}
