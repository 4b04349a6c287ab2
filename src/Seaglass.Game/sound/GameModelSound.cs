namespace Seaglass.Game.Sound;

using System.Runtime.CompilerServices;
using Seaglass.Game.Core;

/// <summary>The game model's sound catalogue: one <see cref="SoundModel"/> per model instance, made on first use.</summary>
public static class GameModelSound
{
    private static readonly ConditionalWeakTable<IGameModel, SoundModel> s_models = new();

    extension(IGameModel model)
    {
        public SoundModel sound => s_models.GetValue(model, _ => new SoundModel());
    }
}
