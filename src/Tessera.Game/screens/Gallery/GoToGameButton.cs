using Tessera.Engine.Nodes;
using Tessera.Engine.Widgets;
using Tessera.Game.Foundation;

namespace Tessera.Game.Screens.Gallery;

/// <summary>The gallery's way into an unfinished game: a tap asks the home controller to start the game shown.</summary>
public sealed class GoToGameButton : Behaviour
{
    public Button button = null!;

    protected override void Awake() => button.onClick.AddListener(() =>
    {
        if (button.interactable) EventBus<GameStageEvent>.Raise(new GameStageEvent(GameStageEvent.Action.ClickNormalStageItemFromPuzzleIllustrated));
    });
}
