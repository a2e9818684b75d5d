namespace Tessera.Engine.UI;

public enum RenderMode
{
    /// <summary>Drawn over everything, in screen pixels.</summary>
    ScreenSpaceOverlay,

    /// <summary>Placed in front of <see cref="Canvas.worldCamera"/>, filling its view, and drawn by it.</summary>
    ScreenSpaceCamera,

    /// <summary>A rectangle in the world, placed by its own transform, drawn by the cameras.</summary>
    WorldSpace,
}
