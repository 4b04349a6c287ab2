namespace Seaglass.Engine;

/// <summary>How blended objects are ordered; every camera here orders by depth along its view, so all modes draw alike.</summary>
public enum TransparencySortMode
{
    Default,
    Perspective,
    Orthographic,
}
