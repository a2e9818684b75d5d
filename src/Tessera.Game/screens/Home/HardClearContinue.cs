using Tessera.Engine.Nodes;
using Tessera.Engine.Resources;
using Tessera.Engine.UI;
using Tessera.Game.Data;

namespace Tessera.Game.Screens.Home;

/// <summary>The finished picture of a chapter whose every game has been cleared, shown in place of the continue picture.</summary>
public sealed class HardClearContinue : Behaviour
{
    public Image image = null!;

    public void Refresh(int chapterNum)
    {
        if (!GameHelper.IsAllStageClearChapter(chapterNum)) return;
        image.sprite = Resources.Load<Sprite>(ContentNames.ClearedContinue(chapterNum));
    }
}
