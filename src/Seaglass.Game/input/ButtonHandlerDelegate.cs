namespace Seaglass.Game.Input;

/// <summary>A listener of a sprite button's events; it receives the button.</summary>
public delegate void ButtonHandlerDelegate(BetterSpriteButton source);
