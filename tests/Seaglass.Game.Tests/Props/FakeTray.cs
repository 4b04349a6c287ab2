namespace Seaglass.Game.Tests.Props;

using Seaglass.Engine;
using Seaglass.Game.Props;

/// <summary>A creature tray stand-in with settable flags.</summary>
internal sealed class FakeTray : Behaviour, IFishTrayView
{
    public bool TrayShowing { get; set; }

    public bool TrayVisible { get; set; }
}
