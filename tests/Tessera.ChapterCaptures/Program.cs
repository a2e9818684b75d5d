using System.Globalization;
using Tessera.ChapterCaptures;

// ChapterCaptures OUT_DIR LANGUAGE WIDTH HEIGHT: walks the chapter screens in a window of that size and language
// and writes each as OUT_DIR/NAME-LANG-SHAPE.png (LANG the language's first two letters, SHAPE like 9x16).
if (args.Length != 4 || !int.TryParse(args[2], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
    || !int.TryParse(args[3], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
{
    Console.Error.WriteLine("usage: ChapterCaptures OUT_DIR LANGUAGE WIDTH HEIGHT");
    return 2;
}
Directory.CreateDirectory(args[0]);
var written = Tour.Run(args[0], args[1], width, height);
foreach (var file in written) Console.WriteLine(file);
return 0;
