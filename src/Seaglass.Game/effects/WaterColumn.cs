namespace Seaglass.Game.Effects;

/// <summary>One surface vertex of a <see cref="Water2D"/>: a damped spring around its rest height, in local units per frame.</summary>
public sealed class WaterColumn
{
    public float TargetHeight;
    public float Height;
    public float Speed;
    public float lastHeight;
    public Water2D? water;
    public int index;
    public bool enableSplash;

    public WaterColumn(Water2D owner, int columnIndex, float restHeight)
    {
        water = owner;
        index = columnIndex;
        TargetHeight = Height = lastHeight = restHeight;
    }

    /// <summary>One spring step; an armed column that has just passed its crest high enough places the crest particle.</summary>
    public void Update(float dampening, float tension)
    {
        var acceleration = (TargetHeight - Height) * tension - Speed * dampening;
        Speed += acceleration;
        Height += Speed;
        if (enableSplash && water is not null && Height > TargetHeight + water.heightLimitToSplashParticles && Height < lastHeight)
        {
            water.SplashParticles(index);
            enableSplash = false;
        }
        lastHeight = Height;
    }
}
