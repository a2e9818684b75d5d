using Tessera.Game.Services.Pictures;

namespace Tessera.Game.Tests.Pictures;

/// <summary>Pictures imported together reach the main thread in the order their imports started, however the workers finish.</summary>
public sealed class PictureHandOverTests
{
    [Theory]
    [InlineData("large", "small")]
    [InlineData("small", "large")]
    public void Pictures_arrive_one_a_frame_in_the_order_they_were_started(string first, string second)
    {
        string[] started = [first, second];
        using var scene = new PictureScene();
        scene.Host.LockstepBackground = true;
        // The large one takes far longer to cut, so its worker finishes last whichever starts first.
        var texts = new Dictionary<string, string> { ["large"] = PictureScene.Stage(3000, 10), ["small"] = PictureScene.Stage(1, 10) };
        var arrived = new List<(string Name, int Frame)>();
        var frame = 0;
        foreach (var name in started) PictureImport.StartText(name, texts[name], SVGThumbnail.ChapterProfile, picture => arrived.Add((name, frame)));
        for (; frame < 10 && arrived.Count < started.Length; frame++) scene.Host.Step();

        Assert.Equal(started, arrived.Select(a => a.Name));
        Assert.NotEqual(arrived[0].Frame, arrived[1].Frame);
    }
}
