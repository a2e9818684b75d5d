namespace Tessera.Engine.Animation;

/// <summary>A value at a point of one turn of a looping animation, the time counted from 0 to 1 over the turn.</summary>
public readonly record struct AnimationKey(float Time, float Value);
