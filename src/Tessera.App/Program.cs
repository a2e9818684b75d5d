// Hands the arguments to CommandLine.Run and exits with its result.
return Tessera.App.CommandLine.Run(args);
