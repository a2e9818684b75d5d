namespace Tessera.Engine.UI;

/// <summary>Draws its node's graphic behind itself in the effect colour, pushed out by the effect distance in every direction.</summary>
public sealed class Outline : Shadow
{
}
