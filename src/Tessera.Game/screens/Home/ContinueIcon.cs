using Tessera.Game.Foundation;

namespace Tessera.Game.Screens.Home;

/// <summary>The continue picture's icon: back to the stage played last.</summary>
public sealed class ContinueIcon : HomeIcon
{
    protected override HomeIconEvent.Action Action => HomeIconEvent.Action.ClickContinue;
}
