namespace Tessera.ContentBuilder.Images;

/// <summary>Draws the chapter page's stage item pictures: the locked and unlocked frames, the two padlocks and the unlock burst.</summary>
public sealed class StageItemsProducer : IContentProducer
{
    public string Key => "stage-items";

    public void Build(ContentOutput output, int seed)
    {
        Write(output, StageItems.LockFrame, StageItems.Frame(locked: true));
        Write(output, StageItems.UnlockFrame, StageItems.Frame(locked: false));
        Write(output, StageItems.Lock, StageItems.Padlock(open: false));
        Write(output, StageItems.Unlock, StageItems.Padlock(open: true));
        Write(output, StageItems.Burst, StageItems.UnlockBurst(seed));
    }

    private static void Write(ContentOutput output, string name, byte[] png) => output.WriteBytes(name + ".png", png);
}
