namespace Seaglass.Game.Props;

/// <summary>The green cheering character ("ui/fx/greenguy").</summary>
public class GreenCharacterView : FaceCharacterView
{
}
