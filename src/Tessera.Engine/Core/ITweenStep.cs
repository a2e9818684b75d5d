namespace Tessera.Engine.Core;

/// <summary>The tween engine as the frame loop sees it: one update per frame in the tween stage.</summary>
public interface ITweenStep
{
    void Update(float deltaTime);
}
