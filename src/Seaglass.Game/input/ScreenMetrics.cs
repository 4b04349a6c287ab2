namespace Seaglass.Game.Input;

/// <summary>
/// The display facts the density and size-class queries read, in the platform's terms: the screen-layout word
/// (its low four bits the size bucket, 1 small to 4 extra large), the density in dots per inch and the density factor.
/// </summary>
public readonly record struct ScreenMetrics(int ScreenLayout, int DensityDpi, float Density);
