using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Tessera.Architecture.Tests;

/// <summary>
/// Where the graphics libraries may be used: MonoGame and the GPU half of FontStashSharp belong to the
/// desktop engine (its tests, the benchmark that compares it with bare MonoGame, and the bare MonoGame
/// window the game's start-up is measured against). Everything else,
/// the game above all, reaches them only through the desktop engine, and the game never references it.
/// </summary>
public static partial class GraphicsBoundary
{
    public const string DesktopProject = "src/Tessera.Engine.Desktop";

    /// <summary>Projects that may name MonoGame and FontStashSharp's GPU types themselves.</summary>
    public static readonly string[] GraphicsProjects = [DesktopProject, "tests/Tessera.Engine.Desktop.Tests", "bench/Tessera.Benchmarks", "bench/Tessera.BareWindow"];

    /// <summary>Projects that run without a window and so may not reference the desktop engine, directly or through another.</summary>
    public static readonly string[] HeadlessProjects = ["src/Tessera.Svg", "src/Tessera.Pictures", "src/Tessera.Engine", "src/Tessera.Game", "src/Tessera.Content"];

    private static readonly string[] ProjectFolders = ["src", "samples", "tools", "tests", "bench"];

    /// <summary>Every use of a graphics namespace or package outside the graphics projects, and every path from a headless project to the desktop engine.</summary>
    public static IReadOnlyList<Violation> Check(string root)
    {
        var violations = new List<Violation>();
        foreach (var project in Projects(root))
        {
            var folder = Relative(root, Path.GetDirectoryName(project)!);
            if (GraphicsProjects.Contains(folder)) continue;
            violations.AddRange(GraphicsPackages(root, project));
            foreach (var file in SourceFiles(Path.GetDirectoryName(project)!)) violations.AddRange(GraphicsNamespaces(root, file));
        }
        violations.AddRange(DesktopReferences(root));
        return violations;
    }

    /// <summary>The lines of one source file that use a graphics namespace, in a using directive or a qualified name.</summary>
    public static IEnumerable<(int Line, string Namespace)> GraphicsNamespacesIn(string source)
    {
        var lines = CodeText.Lines(source);
        for (var i = 0; i < lines.Length; i++)
        {
            foreach (Match match in GraphicsNamespace().Matches(lines[i])) yield return (i + 1, match.Value);
        }
    }

    private static IEnumerable<Violation> GraphicsNamespaces(string root, string file) =>
        GraphicsNamespacesIn(File.ReadAllText(file)).Select(use => new Violation(Relative(root, file), use.Line, $"uses {use.Namespace}"));

    private static IEnumerable<Violation> GraphicsPackages(string root, string project)
    {
        foreach (var package in Items(project, "PackageReference"))
        {
            if (package.StartsWith("MonoGame.", StringComparison.OrdinalIgnoreCase) || package.Equals("FontStashSharp.MonoGame", StringComparison.OrdinalIgnoreCase))
                yield return new Violation(Relative(root, project), 0, $"references the package {package}");
        }
    }

    /// <summary>A headless project reaching the desktop engine through its project references.</summary>
    private static IEnumerable<Violation> DesktopReferences(string root)
    {
        var desktop = Path.GetFullPath(Path.Combine(root, DesktopProject, "Tessera.Engine.Desktop.csproj"));
        foreach (var headless in HeadlessProjects)
        {
            var project = Directory.GetFiles(Path.Combine(root, headless), "*.csproj").Single();
            var path = PathTo(project, desktop, []);
            if (path != null)
                yield return new Violation(Relative(root, project), 0, "references the desktop engine: " + string.Join(" -> ", path.Select(p => Path.GetFileNameWithoutExtension(p))));
        }
    }

    private static List<string>? PathTo(string from, string target, HashSet<string> seen)
    {
        if (!seen.Add(from)) return null;
        foreach (var reference in Items(from, "ProjectReference"))
        {
            var referenced = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(from)!, reference.Replace('\\', '/')));
            if (referenced == target) return [from, target];
            if (!File.Exists(referenced)) continue;
            var rest = PathTo(referenced, target, seen);
            if (rest != null) return [from, .. rest];
        }
        return null;
    }

    private static IEnumerable<string> Items(string project, string kind) =>
        XDocument.Load(project).Descendants(kind).Select(e => (string?)e.Attribute("Include")).OfType<string>();

    private static IEnumerable<string> Projects(string root) =>
        ProjectFolders.Select(f => Path.Combine(root, f)).Where(Directory.Exists)
            .SelectMany(f => Directory.EnumerateFiles(f, "*.csproj", SearchOption.AllDirectories))
            .Where(p => !IsBuildOutput(p));

    /// <summary>The project's own sources: nested projects and build output are not part of it.</summary>
    private static IEnumerable<string> SourceFiles(string folder)
    {
        foreach (var file in Directory.EnumerateFiles(folder, "*.cs")) yield return file;
        foreach (var sub in Directory.EnumerateDirectories(folder))
        {
            var name = Path.GetFileName(sub);
            if (name is "bin" or "obj" || Directory.EnumerateFiles(sub, "*.csproj").Any()) continue;
            foreach (var file in SourceFiles(sub)) yield return file;
        }
    }

    private static bool IsBuildOutput(string path) =>
        path.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar).Any(part => part is "bin" or "obj");

    private static string Relative(string root, string path) => Path.GetRelativePath(root, path).Replace('\\', '/');

    /// <summary>MonoGame's namespaces, and FontStashSharp's except the device-free parts (its interfaces and rasterizers).</summary>
    [GeneratedRegex(@"\b(?:Microsoft\.Xna\.Framework|MonoGame)\b(?:\.\w+)*|\bFontStashSharp\b(?!\.(?:Interfaces|Rasterizers)\b)(?:\.\w+)*")]
    private static partial Regex GraphicsNamespace();
}

/// <summary>One broken rule: where (line 0 for a whole project file) and what.</summary>
public readonly record struct Violation(string File, int Line, string What)
{
    public override string ToString() => Line > 0 ? $"{File}:{Line}: {What}" : $"{File}: {What}";
}
