namespace Seaglass.Game.Payoffs;

using Seaglass.Engine;

/// <summary>One colour of the colour-pattern game: its spoken name (also its sound id), its character template and two hints.</summary>
public class PayoffDumboColorVO
{
    public string colorName = "";
    public Color color;
    public int id;
    public int colorID;
    public Template? prefab;
    public string soundID = "";
    public List<string> hintSounds = new();

    public PayoffDumboColorVO()
    {
    }

    public PayoffDumboColorVO(int id, Template? prefab, string soundID, List<string> hintSounds, Color color, string colorName)
    {
        this.id = id;
        this.prefab = prefab;
        this.soundID = soundID;
        this.hintSounds = hintSounds;
        this.color = color;
        this.colorName = colorName;
    }
}
