/*
 * Turns the options into one PNG from ContactSheet or TraySheet and saves it. Arguments are
 * checked first and the file is written only after rendering succeeds, so a refused run leaves an
 * existing output untouched. Refusals go through Usage and give exit code 2; success gives 0.
 */
namespace Tessera.ContentBuilder.Pictures;

/// <summary>
/// contact-sheet --in ASSETS --out FILE.png [--trays GAME,...]: one PNG of every built picture, to look at; with
/// --trays, the tray pieces of the games named like their piece lists (ch1_0, ch2_hard) instead.
/// </summary>
public static class ContactSheetCommand
{
    public const string Name = "contact-sheet";

    public static int Run(string[] args)
    {
        string? input = null, output = null;
        string[]? trays = null;
        // Reads option and value in pairs; a lone last option is skipped here and caught by the
        // odd-length check, as with the five arguments "--in A --out B --trays".
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--in": input = args[i + 1]; break;
                case "--out": output = args[i + 1]; break;
                // A value of "," gives an empty array, not null, so it is refused below instead of
                // selecting the full sheet.
                case "--trays": trays = args[i + 1].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries); break;
                default: return Usage($"bad argument '{args[i]}'");
            }
        }
        if (input == null || output == null || args.Length % 2 != 0) return Usage("--in and --out are required");
        if (trays is { Length: 0 }) return Usage("--trays names no game");
        if (!Directory.Exists(Path.Combine(input, "SVG"))) return Usage($"'{input}' holds no built pictures (SVG/)");
        byte[] sheet;
        try
        {
            sheet = trays == null ? ContactSheet.FromAssets(input) : TraySheet.FromAssets(input, trays);
        }
        catch (Exception e) when (e is ArgumentException or FileNotFoundException or InvalidDataException or System.Xml.XmlException or FormatException)
        {
            // Exception types outside the filter leave Run unhandled.
            return Usage(e.Message);
        }
        // The full path gives a bare file name a folder, the current one.
        var folder = Path.GetDirectoryName(Path.GetFullPath(output));
        if (folder != null) Directory.CreateDirectory(folder);
        File.WriteAllBytes(output, sheet);
        Console.WriteLine($"contact sheet written to {output}");
        return 0;
    }

    private static int Usage(string problem)
    {
        Console.Error.WriteLine($"content builder: {problem}; usage: {Name} --in ASSETS --out FILE.png [--trays ch1_0,ch2_hard,...]");
        return 2;
    }
}
