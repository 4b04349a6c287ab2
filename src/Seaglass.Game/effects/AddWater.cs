namespace Seaglass.Game.Effects;

using Seaglass.Engine;

/// <summary>Development aid: instantiates the test water template on its first frame.</summary>
public class AddWater : Behaviour
{
    public const string TemplatePath = "payoffs/prefab/Test";

    protected override void Start()
    {
        var template = Engine.Current.Templates.Find(TemplatePath);
        if (template is null) Log.Error($"AddWater '{Name}': no template \"{TemplatePath}\"");
        else Instantiate(template);
    }
}
