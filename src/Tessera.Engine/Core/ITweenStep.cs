namespace Tessera.Engine.Core;

/// <summary>The tween engine as the frame loop sees it: one update per frame in the tween stage.</summary>
internal interface ITweenStep
{
    void Update(float deltaTime);

    /// <summary>Whether the last update moved a tween (a tween that ended in it moved too).</summary>
    bool Moved { get; }
}
