using Tessera.Engine.Nodes;
using Tessera.Engine.UI;

namespace Tessera.Game.Puzzle;

/// <summary>The number shown at the upper left corner of a dragged piece.</summary>
public sealed class PieceTooltip : Behaviour
{
    public Text textMesh = null!;

    public void Show(string number)
    {
        textMesh.text = number;
        node.SetActive(true);
        transform.SetAsLastSibling();
    }

    public void Hide() => node.SetActive(false);

    public bool IsShowing => node.activeSelf;
}
