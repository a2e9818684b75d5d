namespace Tessera.Game.Foundation;

/// <summary>A gallery thumbnail tapped (payload: the picture's resource path) or its preview closed.</summary>
public readonly record struct SVGPreviewEvent(SVGPreviewEvent.Action action, EventPayload payload = default) : IEvent
{
    public enum Action
    {
        ClickThumbnail = 0,
        ClosePreview = 1,
    }
}
