/*
 * Reads the option pairs, checks them and the assets folder, then saves the sheet that
 * ContactSheet renders. Run returns 0 on success and 2 after a usage message, while errors from
 * reading or writing files are left to the caller as exceptions.
 */
namespace Tessera.ContentBuilder.Pictures;

/// <summary>contact-sheet --in ASSETS --out FILE.png: one PNG of every built picture, to look at.</summary>
public static class ContactSheetCommand
{
    public const string Name = "contact-sheet";

    public static int Run(string[] args)
    {
        string? input = null, output = null;
        // Takes a name and its value per step; a last name without a value is not visited here, so
        // the odd-length test below rejects it.
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--in": input = args[i + 1]; break;
                case "--out": output = args[i + 1]; break;
                default: return Usage($"bad argument '{args[i]}'");
            }
        }
        if (input == null || output == null || args.Length % 2 != 0) return Usage("--in and --out are required");
        if (!Directory.Exists(Path.Combine(input, "SVG"))) return Usage($"'{input}' holds no built pictures (SVG/)");
        var folder = Path.GetDirectoryName(Path.GetFullPath(output));
        if (folder != null) Directory.CreateDirectory(folder);
        File.WriteAllBytes(output, ContactSheet.FromAssets(input));
        Console.WriteLine($"contact sheet written to {output}");
        return 0;
    }

    private static int Usage(string problem)
    {
        Console.Error.WriteLine($"content builder: {problem}; usage: {Name} --in ASSETS --out FILE.png");
        return 2;
    }
}
