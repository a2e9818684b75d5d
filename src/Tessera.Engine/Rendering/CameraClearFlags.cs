namespace Tessera.Engine.Rendering;

public enum CameraClearFlags
{
    /// <summary>Fill the camera's viewport with its background colour before drawing.</summary>
    SolidColor,

    /// <summary>Draw over what earlier cameras drew.</summary>
    Depth,

    /// <summary>Draw over what earlier cameras drew (no depth buffer is used by this engine).</summary>
    Nothing,
}
