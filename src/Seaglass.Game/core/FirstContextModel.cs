namespace Seaglass.Game.Core;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>Lets a later context hand out the main context's game model instead of making its own.</summary>
internal static class FirstContextModel
{
    public static void Bind(Context context)
    {
        var first = Context.FirstContext;
        var model = first is null || first == context
            ? null
            : first.InjectionBinder.TryGetInstance(typeof(IGameModel)) as IGameModel;
        if (model is null)
        {
            // Only when a scene of the game is entered without "main" before it.
            Log.Error($"# {context.GetType().Name}: no main context to take the game model from.");
            return;
        }
        context.InjectionBinder.Bind<IGameModel>().ToValue(model);
    }
}
