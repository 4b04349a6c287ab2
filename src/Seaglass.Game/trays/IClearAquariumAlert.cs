namespace Seaglass.Game.Trays;

/// <summary>The clear-aquarium alert as the creature tray drives it: run on confirmation, and when the alert is gone.</summary>
public interface IClearAquariumAlert
{
    Action? ConfirmAction { get; set; }

    Action? CompletitionAction { get; set; }
}
