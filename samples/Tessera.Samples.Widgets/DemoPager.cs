using Tessera.Engine.Input;
using Tessera.Engine.Nodes;
using Tessera.Engine.UI;
using Input = Tessera.Engine.Input.Input;

namespace Tessera.Samples.Widgets;

/// <summary>Shows one demo page at a time; the arrow keys turn the pages.</summary>
public sealed class DemoPager : Behaviour
{
    public List<Node> pages { get; } = [];

    public List<string> titles { get; } = [];

    /// <summary>Per page: whether it looks onto the world.</summary>
    public List<bool> showsWorld { get; } = [];

    public Text? title { get; set; }

    /// <summary>The world's root, shown only under pages that look onto it.</summary>
    public Node? world { get; set; }

    public int current { get; private set; }

    private bool shown;

    /// <summary>Shows a page; a page turned to (not one already showing) gives its greeting.</summary>
    public void Show(int index)
    {
        if (pages.Count == 0) return;
        var next = (index % pages.Count + pages.Count) % pages.Count;
        var turned = !shown || next != current;
        shown = true;
        current = next;
        for (var i = 0; i < pages.Count; i++) pages[i].SetActive(i == current);
        world?.SetActive(current < showsWorld.Count && showsWorld[current]);
        if (title != null) title.text = $"{titles[current]}  ·  {current + 1} / {pages.Count}";
        if (turned) pages[current].GetComponent<DemoPageGreeting>()?.Greet();
    }

    protected override void Start() => Show(current);

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Right)) Show(current + 1);
        if (Input.GetKeyDown(Key.Left)) Show(current - 1);
    }
}
