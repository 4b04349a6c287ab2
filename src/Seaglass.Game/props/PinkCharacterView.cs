namespace Seaglass.Game.Props;

/// <summary>The pink cheering character ("ui/fx/pinkguy").</summary>
public class PinkCharacterView : FaceCharacterView
{
}
