namespace Tessera.ContentBuilder.Sounds;

/// <summary>Synthesises the music loops and effect sounds as 22050 Hz mono 16-bit WAV files.</summary>
public sealed class SoundsProducer : IContentProducer
{
    public string Key => "sounds";

    public void Build(ContentOutput output, int seed)
    {
        foreach (var (name, make) in SoundCatalogue.Sounds)
            output.WriteBytes($"{SoundCatalogue.Folder}/{name}.wav", WaveFile.Encode(make(seed)));
    }
}
