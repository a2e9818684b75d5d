using Tessera.Engine.Nodes;
using Tessera.Engine.Platform;

namespace Tessera.Samples.Widgets;

/// <summary>A hint a demo page gives as a toast each time it is turned to.</summary>
public sealed class DemoPageGreeting : Behaviour
{
    public string message { get; set; } = "";

    public void Greet()
    {
        if (message.Length > 0) Toast.Show(message);
    }
}
