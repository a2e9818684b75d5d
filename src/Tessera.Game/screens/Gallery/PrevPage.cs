namespace Tessera.Game.Screens.Gallery;

/// <summary>Where the gallery page was opened from, which its back action returns to.</summary>
public enum PrevPage
{
    Home = 0,
    ChapterPage = 1,
}
