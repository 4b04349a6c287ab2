namespace Seaglass.Game.Effects;

using Seaglass.Engine;

/// <summary>Shows wind particles around a vehicle while it sinks more than 3500 high; the particles are a sibling of the owner.</summary>
public class Wind : Behaviour
{
    public const string TemplatePath = "aquarium/submarine/wind";
    public const float WindHeight = 3500f;
    public const float WindRate = 300f;

    public ParticleSystem? windInstance;
    public float oldPosVertical;
    public bool active;
    public Transform? t;

    protected override void Start()
    {
        t = Transform;
        windInstance = VehicleParticles.Load(TemplatePath, Transform, nameof(Wind));
    }

    protected override void Update()
    {
        var position = Transform.Position;
        active = oldPosVertical > position.Y && position.Y > WindHeight;
        if (windInstance is not null)
        {
            windInstance.Transform.Position = position;
            windInstance.EmissionRate = active ? WindRate : 0f;
        }
        oldPosVertical = position.Y;
    }
}
