using BenchmarkDotNet.Attributes;
using Tessera.Engine.Assets;
using Tessera.Engine.Platform;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Data.Saving;
using Tessera.SaveStorm;

namespace Tessera.Benchmarks.Data;

/// <summary>
/// One save of a full record (three chapters, every game complete with all its pieces) against writing
/// the same enciphered text with File.WriteAllText: the price of serialising, enciphering and the
/// flushed, replace-with-backup write.
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private string folder = "";
    private string referencePath = "";
    private string cipherText = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("tessera-bench-").FullName;
        referencePath = Path.Combine(folder, "reference.dat");
        GameHelper.Configure(new MemoryAssetSource(), new PlainPlatformServices(folder));
        GameHelper.gameData = StormData.Create();
        cipherText = EncryptUtils.Encrypt(Serialize.ToJson(GameHelper.gameData));
    }

    [Benchmark(Baseline = true)]
    public void WriteAllText() => File.WriteAllText(referencePath, cipherText);

    [Benchmark]
    public void Save() => GameHelper.Save();

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);
}
