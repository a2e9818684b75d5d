namespace Tessera.Engine.Core;

/// <summary>The tween engine as the frame loop sees it: one update per frame in the tween stage.</summary>
internal interface ITweenStep
{
    void Update(float deltaTime);
}
