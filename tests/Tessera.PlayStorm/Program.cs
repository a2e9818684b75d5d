using Tessera.Engine.Logging;
using Tessera.PlayStorm;

// Usage: Tessera.PlayStorm stage DATA_FOLDER | journey DATA_FOLDER
// The robot of the game's tests in a process of its own, for the tests that kill it: over the save in
// DATA_FOLDER it plays a stage piece by piece (stage) or a new player's first minutes step by step
// (journey), saying what it has done in a line once that is on disk and going on when a line comes in
// on its input, until it is killed, its input ends or it is done.
if (args.Length != 2 || args[0] is not ("stage" or "journey"))
{
    Console.Error.WriteLine("usage: Tessera.PlayStorm stage DATA_FOLDER | journey DATA_FOLDER");
    return 2;
}

Log.Enabled = false;
return args[0] == "stage" ? StageChild.Run(args[1]) : JourneyChild.Run(args[1]);
