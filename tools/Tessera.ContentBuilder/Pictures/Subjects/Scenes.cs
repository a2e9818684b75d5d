using Tessera.ContentBuilder.Pictures.Art;
using static Tessera.ContentBuilder.Pictures.Geometry.Shapes;

namespace Tessera.ContentBuilder.Pictures.Subjects;

/// <summary>
/// The hard games' large scenes (720 × 1080), each a view of its chapter's theme peopled with the chapter's
/// own subjects, arranged so every one of the eight groups (two columns, four rows) holds something to find.
/// </summary>
public static class Scenes
{
    /// <summary>Chapter 1: the harbour from its quay at dusk (see <see cref="Harbour"/>).</summary>
    public static void HarbourTown(Canvas c) => Harbour.QuayAtDusk(c);

    /// <summary>Chapter 2: a forest lake on a golden afternoon (see <see cref="Forest"/>).</summary>
    public static void AutumnForest(Canvas c) => Forest.LakeScene(c);
}
