namespace Seaglass.Game.AquariumScene;

using Seaglass.Game.Core;

/// <summary>The swipe-up hint arrow; for now only its two switches, kept per engine.</summary>
public class SwipeUpIndicator : Seaglass.Engine.Behaviour
{
    private static readonly PerEngine<Switches> s_switches = new();

    public static bool Visible
    {
        get => s_switches.Value.Visible;
        set => s_switches.Value.Visible = value;
    }

    public static bool Hide
    {
        get => s_switches.Value.Hide;
        set => s_switches.Value.Hide = value;
    }

    private sealed class Switches
    {
        public bool Visible = true;
        public bool Hide;
    }
}
