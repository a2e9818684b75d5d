using Tessera.Engine.Resources;
using Tessera.Game.Data;

namespace Tessera.Content;

/// <summary>
/// The chapter page's stage item pictures. The frames lie over the thumbnails, cut in nine: the unlocked one must
/// let the picture show through its window, the locked one veil it without hiding it, and both cover the
/// picture's square corners with their mat. Each pair swaps in place during the unlock, so it shares one size; the
/// burst grows to one and a half times its size as it fades, so it must fade out inside its own square.
/// </summary>
public sealed class StageItemRules : IContentRules
{
    /// <summary>Alpha the unlocked window may keep at most, and the range a locked veil keeps to.</summary>
    public const int ClearWindowAlpha = 10;
    public const int LeastVeilAlpha = 76;
    public const int MostVeilAlpha = 230;

    public string Family => "stage-items";

    public IEnumerable<ContentProblem> Check(string assetsFolder)
    {
        var problems = new List<ContentProblem>();
        var lockFrame = ImageRules.ReadPng(assetsFolder, ContentNames.StageLockFrame, problems);
        var unlockFrame = ImageRules.ReadPng(assetsFolder, ContentNames.StageUnlockFrame, problems);
        var lockBadge = ImageRules.ReadPng(assetsFolder, ContentNames.StageLock, problems);
        var unlockBadge = ImageRules.ReadPng(assetsFolder, ContentNames.StageUnlock, problems);
        var burst = ImageRules.ReadPng(assetsFolder, ContentNames.StageUnlockBurst, problems);

        SameSize(lockFrame, unlockFrame, ContentNames.StageLockFrame, ContentNames.StageUnlockFrame, "the frame cross-fades in place", problems);
        SameSize(lockBadge, unlockBadge, ContentNames.StageLock, ContentNames.StageUnlock, "the padlock opens in place", problems);
        if (lockFrame != null) CheckFrame(lockFrame, ContentNames.StageLockFrame, locked: true, problems);
        if (unlockFrame != null) CheckFrame(unlockFrame, ContentNames.StageUnlockFrame, locked: false, problems);
        if (burst != null) CheckBurst(burst, problems);
        return problems;
    }

    private static void CheckFrame(Texture2D frame, string name, bool locked, List<ContentProblem> problems)
    {
        var file = name + ContentNames.ImageExtension;
        var border = ContentNames.StageFrameBorder;
        if (frame.width <= 2 * border || frame.height <= 2 * border)
        {
            problems.Add(new ContentProblem(file, 0, "stage-items-slice",
                $"is {frame.width}x{frame.height}; a frame cut in nine at {border} pixels needs more than {2 * border} on each side"));
            return;
        }
        var window = frame.GetPixel(frame.width / 2, frame.height / 2).a;
        if (!locked && window > ClearWindowAlpha)
            problems.Add(new ContentProblem(file, 0, "stage-items-window", $"has alpha {window} in its window; the thumbnail under it must show through (at most {ClearWindowAlpha})"));
        if (locked && window is < LeastVeilAlpha or > MostVeilAlpha)
            problems.Add(new ContentProblem(file, 0, "stage-items-window",
                $"has alpha {window} in its window; a locked thumbnail is veiled, not hidden or left bare ({LeastVeilAlpha} to {MostVeilAlpha})"));
        var corner = frame.GetPixel(border / 4, border / 4).a;
        if (corner < 250)
            problems.Add(new ContentProblem(file, 0, "stage-items-mat", $"has alpha {corner} at its corner mat; the mat covers the thumbnail's square corners (opaque)"));
    }

    private static void CheckBurst(Texture2D burst, List<ContentProblem> problems)
    {
        var file = ContentNames.StageUnlockBurst + ContentNames.ImageExtension;
        if (burst.width != burst.height)
            problems.Add(new ContentProblem(file, 0, "stage-items-burst", $"is {burst.width}x{burst.height}; the burst grows evenly from its centre (square)"));
        (int X, int Y)[] corners = [(0, 0), (burst.width - 1, 0), (0, burst.height - 1), (burst.width - 1, burst.height - 1)];
        if (corners.Any(c => burst.GetPixel(c.X, c.Y).a != 0))
            problems.Add(new ContentProblem(file, 0, "stage-items-burst", "is not transparent at its corners; it must fade out inside its square"));
    }

    private static void SameSize(Texture2D? a, Texture2D? b, string nameA, string nameB, string why, List<ContentProblem> problems)
    {
        if (a == null || b == null || (a.width == b.width && a.height == b.height)) return;
        problems.Add(new ContentProblem(nameB + ContentNames.ImageExtension, 0, "image-size", $"is {b.width}x{b.height} but {nameA} is {a.width}x{a.height}; {why}"));
    }
}
