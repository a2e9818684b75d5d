namespace Tessera.Engine.Tweens;

/// <summary>How a looping tween begins its next turn.</summary>
public enum LoopType
{
    /// <summary>Every turn runs from the start value to the end value again.</summary>
    Restart,

    /// <summary>Turns alternate forwards and backwards.</summary>
    Yoyo,

    /// <summary>Every turn starts where the previous one ended and adds the same change again.</summary>
    Incremental,
}
