using System.Collections;

namespace Tessera.Game.Screens.Home;

/// <summary>A thumbnail of the chapter page, as the home controller refreshes it on the way back from its stage.</summary>
public interface IStageItem
{
    /// <summary>The chapter whose picture the item shows.</summary>
    int chapterNumber { get; set; }

    /// <summary>The routine that sets the lock state and paints the thumbnail from progress.</summary>
    IEnumerator Refresh();
}
