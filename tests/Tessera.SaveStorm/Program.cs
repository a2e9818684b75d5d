using Tessera.Engine.Assets;
using Tessera.Engine.Logging;
using Tessera.Engine.Platform;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.SaveStorm;

// Usage: Tessera.SaveStorm DATA_FOLDER
// Loads the save in DATA_FOLDER (or starts one), then saves again and again, counting in the hint of
// chapter 1, game 0, until it is killed.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Tessera.SaveStorm DATA_FOLDER");
    return 2;
}

Log.Enabled = false;
var assets = new MemoryAssetSource().AddText("game.json", Serialize.ToJson(StormData.Create()));
GameHelper.Configure(assets, new PlainPlatformServices(args[0]));
GameHelper.LoadGameData();

var counter = GameHelper.GetGame(1, 0) ?? throw new InvalidOperationException("the storm save has no counter game");
while (true)
{
    counter.Hint++;
    GameHelper.Save();
}
