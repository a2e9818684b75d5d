return Tessera.ContentBuilder.BuilderCommandLine.Run(args);
