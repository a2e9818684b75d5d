namespace Tessera.Engine.Animation;

/// <summary>The value a looping animation's track drives.</summary>
public enum AnimatedProperty
{
    /// <summary>The alpha of a UI graphic (its colour stays).</summary>
    Alpha,

    /// <summary>The uniform x and y scale of a transform (z stays).</summary>
    Scale,

    /// <summary>The turn of a transform about z, in degrees.</summary>
    RotationZ,

    /// <summary>The local height of a transform.</summary>
    PositionY,
}
