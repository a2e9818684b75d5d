/*
 * Runs the contact-sheet command, minus its name, when that is the first argument; all else, even
 * an empty list, goes to the builder.
 */
using Tessera.ContentBuilder.Pictures;

return args is [ContactSheetCommand.Name, ..]
    ? ContactSheetCommand.Run(args[1..])
    : Tessera.ContentBuilder.BuilderCommandLine.Run(args);
