using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Tessera.Game.Foundation;

namespace Tessera.Game.Puzzle;

/// <summary>Pauses the game's camera gestures while a finger is down on its UI element.</summary>
public sealed class GesturePreventUI : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public void OnPointerDown(PointerEventData eventData) =>
        EventBus<GestureEvent>.Raise(new GestureEvent(GestureEvent.Action.TouchPause));

    public void OnPointerUp(PointerEventData eventData) =>
        EventBus<GestureEvent>.Raise(new GestureEvent(GestureEvent.Action.TouchResume));
}
