namespace Seaglass.Game.Trays;

public partial class FishTrayIcon
{
    /// <summary>What an icon's drag brings out.</summary>
    public enum ItemType
    {
        Fish = 0,
        Mammal = 1,
        Deep = 2,
        Jelly = 3,
        Food = 4,
        Bubble = 5,
        Diver = 6,
    }
}
