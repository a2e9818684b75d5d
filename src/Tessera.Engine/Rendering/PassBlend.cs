namespace Tessera.Engine.Rendering;

/// <summary>How a layer of a camera's pass meets what is already there.</summary>
public enum PassBlend
{
    /// <summary>The layer replaces what is there.</summary>
    Replace,

    /// <summary>Laid over by its alpha.</summary>
    Alpha,

    /// <summary>What is there, times the layer: white keeps it, black puts it out.</summary>
    Multiply,

    /// <summary>The layer added to what is there: it only brightens.</summary>
    Add,
}
