namespace Seaglass.Game.Tests.Fixtures;

/// <summary>Window sizes of the screen classes the board is laid out for: 4:3, 1.43, 3:2, 16:10, 16:9, 19.5:9 and 21:9.</summary>
public static class BoardScreens
{
    public static TheoryData<int, int> All => new()
    {
        { 1024, 768 },
        { 1430, 1000 },
        { 1500, 1000 },
        { 1600, 1000 },
        { 1920, 1080 },
        { 2340, 1080 },
        { 2560, 1080 },
    };
}
