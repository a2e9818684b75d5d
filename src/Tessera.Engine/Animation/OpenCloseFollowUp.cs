namespace Tessera.Engine.Animation;

/// <summary>What an open/close animation does once a turn to one state has ended.</summary>
public enum OpenCloseFollowUp
{
    /// <summary>It rests in the state it reached.</summary>
    Stay,

    /// <summary>It turns back to the other state at once, with that turn's own motion.</summary>
    AnimateBack,

    /// <summary>It is put back into the other state without motion: a one-shot effect ready to play again.</summary>
    SnapBack,

    /// <summary>As <see cref="SnapBack"/>, and its node is deactivated (a pooled effect that hands itself back).</summary>
    SnapBackAndDeactivate,
}
