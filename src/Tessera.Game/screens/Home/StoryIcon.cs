using Tessera.Game.Foundation;

namespace Tessera.Game.Screens.Home;

/// <summary>The story icon: the log of the stories told so far.</summary>
public sealed class StoryIcon : HomeIcon
{
    protected override HomeIconEvent.Action Action => HomeIconEvent.Action.ClickStory;
}
